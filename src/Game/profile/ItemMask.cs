namespace Wendelmoor.Profile;

/// <summary>Shows, hides or locks objects by comparing two values, such as an item count against a price, and follows every change of item counts.</summary>
public sealed class ItemMask : TargetMask
{
    public Value A { get; set; } = new();
    public Value B { get; set; } = new();
    public ComparisonOperator mustBe { get; set; }

    protected override bool Holds() => Compare(A.Read(), B.Read());

    bool Compare(int a, int b) => mustBe switch
    {
        ComparisonOperator.Less => a < b,
        ComparisonOperator.Greater => a > b,
        ComparisonOperator.Equal => a == b,
        ComparisonOperator.EqualLess => a <= b,
        ComparisonOperator.EqualGreater => a >= b,
        _ => throw new InvalidOperationException($"{mustBe} is no comparison."),
    };

    /// <summary>One side of the comparison: a fixed number, a named value (0 for an unknown name), or the player's count of an item (0 without a profile).</summary>
    public sealed class Value
    {
        public ComparisonSource source { get; set; }
        public int value { get; set; }
        public string reference { get; set; } = "";
        public ItemID compareItemID { get; set; }

        public int Read() => source switch
        {
            ComparisonSource.Number => value,
            ComparisonSource.Reference => AppShell.Reference.Get(reference),
            ComparisonSource.Item => CurrentUser.main is { } user ? user[compareItemID] : 0,
            _ => throw new InvalidOperationException($"{source} is no source of a value."),
        };
    }
}
