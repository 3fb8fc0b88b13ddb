namespace Vantrel.GameCore;

/// <summary>A chip's colour: the six physical colours, and the three kinds that are not a colour of their own.</summary>
public enum ItemColor
{
    Red = 0,
    Green = 1,
    Blue = 2,
    Yellow = 3,
    Purple = 4,
    Orange = 5,
    Unknown = 100,
    Uncolored = 101,
    Universal = 102,
}
