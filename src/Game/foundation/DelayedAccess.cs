using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>A gate on the device clock that opens at most once per interval, to throttle saving, loading and ads.</summary>
public sealed class DelayedAccess
{
    private DateTime nextTime = DateTime.MinValue;

    /// <param name="delay">Seconds between grants, kept to the nearest whole millisecond.</param>
    /// <param name="fromThisMoment">When true the first grant waits a whole interval; otherwise the first request is granted.</param>
    public DelayedAccess(float delay, bool fromThisMoment)
    {
        timeSpan = TimeSpan.FromMilliseconds(Math.Round(delay * 1000d, MidpointRounding.AwayFromZero));
        if (fromThisMoment)
            ResetTimer();
    }

    public TimeSpan timeSpan { get; }

    public bool GetAccess()
    {
        var now = Time.Now;
        if (now < nextTime)
            return false;
        nextTime = now + timeSpan;
        return true;
    }

    public void ResetTimer() => nextTime = Time.Now + timeSpan;

    /// <summary>Opens the gate for the next request.</summary>
    public void Break() => nextTime = DateTime.MinValue;
}
