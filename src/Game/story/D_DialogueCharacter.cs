namespace Wendelmoor.Story;

/// <summary>A story character as the dialogue screen shows it: the name on its tag, its portrait, and the clips its portrait's body and face can play.</summary>
public sealed record D_DialogueCharacter(CharacterId id, string name, string defaultPortraitArt, IReadOnlySet<string> bodyClips, IReadOnlySet<string> faceClips)
{
    /// <summary>The face every speaker shows unless a sentence asks for another.</summary>
    public const string Talking = "Talking";
}
