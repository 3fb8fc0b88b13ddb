using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Session;

/// <summary>The rules' named praise: what a big move is worth, how it sounds and what the board says.</summary>
public static class Praise
{
    public static readonly IReadOnlyList<ScoreBonus> Entries =
    [
        new("Mix", score: 20, clip: "Star", text: "Sweet mix!"),
        new("Multimatch", score: 30, clip: "Star", text: "Purr-fect!"),
        new("Megamatch", score: 60, clip: "Star", text: "Cat-tastic!"),
        new("LongLine1", score: 10, clip: "Star", text: "What a line!"),
        new("LongLine2", score: 20, clip: "Star", text: "Purr-fect line!"),
        new("LongLine3", score: 40, clip: "Star", text: "Whisker-wow!"),
    ];
}
