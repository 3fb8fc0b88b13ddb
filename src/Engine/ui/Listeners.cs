namespace Wendelmoor.Engine;

/// <summary>The listeners of an interface event, called in the order they were added; a fault in one is logged and the rest still hear it.</summary>
public abstract class Listeners<TListener> where TListener : Delegate
{
    readonly List<TListener> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(TListener listener) => listeners.Add(listener);
    public void RemoveAllListeners() => listeners.Clear();

    private protected void Raise(Action<TListener> call)
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                call(listener);
            }
            catch (Exception fault)
            {
                Log.Fault($"A listener of {GetType().Name}", fault);
            }
        }
    }
}

/// <summary>An interface event without a value, such as a button's click.</summary>
public sealed class UiEvent : Listeners<Action>
{
    public void Invoke() => Raise(static listener => listener());
}

/// <summary>An interface event with a value, such as a slider's new value.</summary>
public sealed class UiEvent<T> : Listeners<Action<T>>
{
    public void Invoke(T value) => Raise(listener => listener(value));
}
