namespace Wendelmoor.AppShell;

/// <summary>What every event offers whatever its arguments, so a set of events can be cleared together.</summary>
public abstract class EventBase
{
    public abstract int listenerCount { get; }

    public abstract void Clear();
}

/// <summary>
/// The body shared by the game's events: listeners kept in the order they were added, run in that order, and a listener
/// added twice runs twice.
/// </summary>
public abstract class EventBase<THandler> : EventBase where THandler : Delegate
{
    /// <summary>Replaced, never changed in place, so a raise in progress is untouched by listeners that add or remove others.</summary>
    private THandler[] listeners = [];

    public override int listenerCount => listeners.Length;

    protected ReadOnlySpan<THandler> Listeners => listeners;

    public void operator +=(THandler listener) => listeners = [.. listeners, listener];

    /// <summary>Removes the last registration of the listener, as a multicast delegate would.</summary>
    public void operator -=(THandler listener)
    {
        var index = Array.LastIndexOf(listeners, listener);
        if (index >= 0)
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    public override void Clear() => listeners = [];
}
