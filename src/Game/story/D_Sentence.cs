namespace Wendelmoor.Story;

/// <summary>One sentence of a dialogue: who says it, what, and how the speaker's portrait moves meanwhile.</summary>
public sealed class D_Sentence
{
    public CharacterId characterId;
    public string? portraitArt;
    public string? portraitAnimation;
    public string? faceAnimation;
    public string text = "";
    public string? sound;

    /// <summary>Whether the speaker's model in the town moves along with the portrait.</summary>
    public bool overrideTownAnimator = true;

    const string Separator = "::";

    /// <summary>
    /// Reads "speaker::text[::body clip[::face clip[::False]]]". A speaker that is not exactly a character's name makes
    /// a sentence without a speaker; a clip the character lacks is passed over.
    /// </summary>
    public static D_Sentence Parse(string encoded, Func<CharacterId, D_DialogueCharacter?> characters)
    {
        var parts = encoded.Split(Separator);
        var sentence = new D_Sentence { text = parts.Length > 1 ? parts[1] : "" };
        if (!IsCharacterName(parts[0], out var id))
            return sentence;
        sentence.characterId = id;
        var character = characters(id);
        if (character is null)
            return sentence;
        if (character.faceClips.Contains(D_DialogueCharacter.Talking))
            sentence.faceAnimation = D_DialogueCharacter.Talking;
        if (Part(parts, 2) is { } body && character.bodyClips.Contains(body))
            sentence.portraitAnimation = body;
        if (Part(parts, 3) is { } face && character.faceClips.Contains(face))
            sentence.faceAnimation = face;
        if (parts.Length > 4 && parts[4] == "False")
            sentence.overrideTownAnimator = false;
        return sentence;
    }

    static string? Part(string[] parts, int index) => parts.Length > index && parts[index].Length > 0 ? parts[index] : null;

    static bool IsCharacterName(string speaker, out CharacterId id)
    {
        id = CharacterId.None;
        foreach (var value in Enum.GetValues<CharacterId>())
        {
            if (value != CharacterId.None && value.ToString() == speaker)
            {
                id = value;
                return true;
            }
        }
        return false;
    }
}
