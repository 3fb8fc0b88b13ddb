namespace Wendelmoor.AppShell;

/// <summary>An event without an argument.</summary>
public sealed class Event : EventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners)
            listener();
    }
}

/// <summary>An event with one argument.</summary>
public sealed class Event<T> : EventBase<Action<T>>
{
    public void Invoke(T argument)
    {
        foreach (var listener in Listeners)
            listener(argument);
    }
}

/// <summary>An event with two arguments.</summary>
public sealed class Event<T1, T2> : EventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second)
    {
        foreach (var listener in Listeners)
            listener(first, second);
    }
}

/// <summary>An event with three arguments.</summary>
public sealed class Event<T1, T2, T3> : EventBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 first, T2 second, T3 third)
    {
        foreach (var listener in Listeners)
            listener(first, second, third);
    }
}

/// <summary>An event with four arguments.</summary>
public sealed class Event<T1, T2, T3, T4> : EventBase<Action<T1, T2, T3, T4>>
{
    public void Invoke(T1 first, T2 second, T3 third, T4 fourth)
    {
        foreach (var listener in Listeners)
            listener(first, second, third, fourth);
    }
}
