using System.Xml.Linq;

namespace Wendelmoor.Profile;

/// <summary>The base of a timed task that network time runs: it names its kind, and holds the one call it is waiting to make.</summary>
/// <remarks>A task's action normally sets its next call again; one that leaves the old call in place runs again every tick.</remarks>
public abstract partial class ScheduledTask
{
    /// <summary>The kind of task; the scheduler keeps at most one task of a kind.</summary>
    public abstract string uniqueID { get; }

    /// <summary>The pending call; none means the task is done and leaves the scheduler.</summary>
    public NextCall? nextCall { get; private set; }

    /// <summary>Called as the task is scheduled, with network now; gives its first call, or none.</summary>
    public abstract NextCall? OnStart(DateTime now);

    /// <summary>Writes the task's state as attributes of its element.</summary>
    public virtual void Serialize(XElement element) { }

    /// <summary>Reads the state back; an absent attribute, or an absent element, leaves a value unset.</summary>
    public virtual void Deserialize(XElement? element) { }

    public void SetNextCall(Action action, DateTime time) => nextCall = new NextCall(action, time);

    public void SetNextCall(Action action, TimeSpan span) => nextCall = new NextCall(action, span);

    public void SetNextCall(Action action, float seconds) => nextCall = new NextCall(action, seconds);

    public void Initialize(DateTime now) => nextCall = OnStart(now);

    /// <summary>The scheduler's tick: runs the call once it is due, and leaves the scheduler when there is none.</summary>
    public void Update(DateTime current)
    {
        if (nextCall is null)
            TrueTime.Unschedule(this);
        else if (nextCall.time <= current)
            nextCall.action();
    }
}
