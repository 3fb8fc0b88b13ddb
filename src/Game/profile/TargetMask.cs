using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

/// <summary>
/// Shows, hides or locks objects by a condition, and looks again at every refresh of the item counters: the body of the
/// item mask and the social mode's mask, each of which holds only its condition.
/// </summary>
public abstract class TargetMask : Component
{
    /// <summary>Whether the mask's direct children are targets too.</summary>
    public bool allChild { get; set; } = true;

    public List<Node> targets { get; } = [];
    public ComparisonAction action { get; set; }

    bool joined;

    /// <summary>Whether the targets are to show, or their buttons to take presses.</summary>
    protected abstract bool Holds();

    public virtual void Refresh()
    {
        var holds = Holds();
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
}
