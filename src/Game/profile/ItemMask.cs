using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

/// <summary>Shows, hides or locks objects by comparing two values, such as an item count against a price, and follows every change of item counts.</summary>
public sealed class ItemMask : Component
{
    public Value A { get; set; } = new();
    public Value B { get; set; } = new();
    public ComparisonOperator mustBe { get; set; }

    /// <summary>Whether the mask's direct children are targets too.</summary>
    public bool allChild { get; set; } = true;

    public List<Node> targets { get; } = [];
    public ComparisonAction action { get; set; }

    bool joined;

    public void Refresh()
    {
        var holds = Compare(A.Read(), B.Read());
        if (allChild)
        {
            foreach (var child in Node.Children)
                Apply(child, holds);
        }
        foreach (var target in targets)
            Apply(target, holds);
    }

    protected override void OnStarted()
    {
        Refresh();
        ItemCounter.refresh.Add(Refresh);
        joined = true;
    }

    protected override void OnEnabled()
    {
        if (joined)
            Refresh();
    }

    protected override void OnDestroyed() => ItemCounter.refresh.Remove(Refresh);

    bool Compare(int a, int b) => mustBe switch
    {
        ComparisonOperator.Less => a < b,
        ComparisonOperator.Greater => a > b,
        ComparisonOperator.Equal => a == b,
        ComparisonOperator.EqualLess => a <= b,
        ComparisonOperator.EqualGreater => a >= b,
        _ => throw new InvalidOperationException($"{mustBe} is no comparison."),
    };

    void Apply(Node target, bool holds)
    {
        switch (action)
        {
            case ComparisonAction.Deactivate:
                target.SetActive(holds);
                break;
            case ComparisonAction.LockButton when target.GetComponent<Button>() is { } button:
                button.Interactable = holds;
                break;
        }
    }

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
