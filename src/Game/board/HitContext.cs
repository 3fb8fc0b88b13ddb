using Wendelmoor.AppShell;

namespace Wendelmoor.Board;

/// <summary>The record that travels with a hit: the slots hit together and why; a new record with a group is announced to the level.</summary>
public sealed class HitContext
{
    public readonly Slot[]? group;
    public readonly HitReason reason;

    /// <summary>A record without a group, which nobody is told of.</summary>
    public HitContext(HitReason reason)
    {
        this.reason = reason;
    }

    public HitContext(IEnumerable<Slot> group, HitReason reason)
    {
        this.group = [.. group];
        this.reason = reason;
        Project.onHitSolution.Invoke(this);
    }

    public HitContext(Slot slot, HitReason reason)
        : this([slot], reason)
    {
    }
}
