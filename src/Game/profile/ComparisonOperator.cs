namespace Wendelmoor.Profile;

/// <summary>How an item mask compares its two values; the numbers are those the scene set-up uses.</summary>
public enum ComparisonOperator
{
    Less = 0,
    Greater = 1,
    Equal = 2,
    EqualLess = 3,
    EqualGreater = 4,
}
