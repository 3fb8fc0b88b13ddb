namespace Wendelmoor.Profile;

/// <summary>Where a value of an item mask comes from: a fixed number, a named value of the player's state, or the count of an item.</summary>
public enum ComparisonSource
{
    Number = 0,
    Reference = 1,
    Item = 2,
}
