using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Story;

/// <summary>The story's characters as the dialogue screen shows them: each one's name tag and portrait model with the clips it can play.</summary>
public static class StoryCast
{
    static readonly (CharacterId Id, string Name)[] People =
    [
        (CharacterId.Duviv, "Duviv"),
        (CharacterId.Kevin, "Kevin"),
        (CharacterId.LadyUrsula, "Lady Ursula"),
        (CharacterId.AuntDolores, "Aunt Dolores"),
        (CharacterId.Olive, "Olive"),
        (CharacterId.Vorad, "[CAT1NAME]"),
        (CharacterId.Zavivo, "[CAT2NAME]"),
        (CharacterId.Sharon, "Sharon"),
        (CharacterId.Postman, "The Postman"),
        (CharacterId.Philip, "Philip"),
    ];

    /// <summary>A fresh list for each boot, as the town hangs its own models on the characters.</summary>
    public static IReadOnlyList<D_DialogueCharacter> Characters() =>
        [.. People.Select(static p => CastLooks.Look(p.Id) is { } look ? Character(p.Id, p.Name, look) : null).OfType<D_DialogueCharacter>()];

    static D_DialogueCharacter Character(CharacterId id, string name, CharacterLook look) =>
        new(id, name, Portrait(id), States(look.BodyStates, look.Body), States(look.FaceStates, look.Face)) { portraitModel = () => CastLooks.Create(id) };

    /// <summary>The names of a states file's states, which a sentence may ask for; none when the file or its model is missing.</summary>
    static HashSet<string> States(string states, string model) =>
        CatalogueResources.Animator(states, CatalogueResources.Model(model)) is { } set ? [.. set.Entries.Select(static e => e.State)] : [];

    public static string Portrait(CharacterId id) => $"Art/story/portraits/{id.ToString().ToLowerInvariant()}.svg";
}
