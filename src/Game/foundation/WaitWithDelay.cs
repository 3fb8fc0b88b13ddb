using System.Collections;
using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>
/// A wait that a routine yields: it ends once the predicate has held without a break for more than the delay in game
/// time, so a scale of 0 keeps it waiting. A break starts the delay again.
/// </summary>
public sealed class WaitWithDelay(Func<bool> predicate, float delay) : IEnumerator
{
    public Func<bool> predicate { get; } = predicate;

    public float delay { get; } = delay;

    /// <summary>The game time at which the predicate last became true, or none while it is false.</summary>
    public float? lastTrue { get; private set; }

    /// <summary>Checked once a frame while the routine waits; true means the wait goes on.</summary>
    public bool MoveNext()
    {
        if (!predicate())
        {
            lastTrue = null;
            return true;
        }
        lastTrue ??= Time.Seconds;
        return !(lastTrue + delay < Time.Seconds);
    }

    public object? Current => null;

    public void Reset() => lastTrue = null;
}
