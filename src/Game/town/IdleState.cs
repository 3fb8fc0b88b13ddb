namespace Wendelmoor.Town;

/// <summary>What a standing cat is doing between walks; only <see cref="None"/> differs in how it is played.</summary>
public enum IdleState
{
    None = 0,
    Sit = 1,
    LayOnSide = 2,
    Stand = 3,
    Nap = 4,
    WalkInCircle = 5,
}
