using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>A story character as the dialogue screen shows it: the name on its tag, its portrait model, and the clips that model's body and face can play.</summary>
public sealed record D_DialogueCharacter(CharacterId id, string name, string defaultPortraitArt, IReadOnlySet<string> bodyClips, IReadOnlySet<string> faceClips)
{
    /// <summary>The face every speaker shows unless a sentence asks for another.</summary>
    public const string Talking = "Talking";

    /// <summary>Builds a new copy of the portrait model; none when the character has none.</summary>
    public Func<StoryCharacter?>? portraitModel { get; init; }

    /// <summary>The character's model in the town, which the town sets while it stands there, so a dialogue can move it along with its portrait.</summary>
    public Node? townModel { get; set; }
}
