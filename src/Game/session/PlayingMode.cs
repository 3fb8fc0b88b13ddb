namespace Wendelmoor.Session;

/// <summary>The modes that the session's state machine moves through, from waiting for a move to the win or the loss.</summary>
public enum PlayingMode
{
    NA = 0,
    Wait = 1,
    Matching = 2,
    Gravity = 3,
    Reaction = 4,
    TargetChecking = 5,
    Shuffle = 6,
    ResourceChecking = 7,
    Bonus = 8,
    YouWin = 9,
    YouLose = 10,
    Booster = 11,
}
