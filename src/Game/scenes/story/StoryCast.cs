using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

/// <summary>The story's characters as the dialogue screen shows them: each one's name tag and portrait.</summary>
static class StoryCast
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

    public static IReadOnlyList<D_DialogueCharacter> Characters { get; } =
    [
        .. People.Select(static p => new D_DialogueCharacter(p.Id, p.Name, Portrait(p.Id),
            StoryClips.Body.Select(static c => c.Name).ToHashSet(), StoryClips.Face.Select(static c => c.Name).ToHashSet())),
    ];

    public static string Portrait(CharacterId id) => $"Art/story/portraits/{id.ToString().ToLowerInvariant()}.svg";
}
