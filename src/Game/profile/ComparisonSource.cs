namespace Wendelmoor.Profile;

/// <summary>Where a value of an item mask comes from: a fixed number or the count of an item.</summary>
public enum ComparisonSource
{
    Number = 0,
    Item = 2,
}
