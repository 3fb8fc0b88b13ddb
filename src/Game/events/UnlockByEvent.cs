using Wendelmoor.Engine;

namespace Wendelmoor.Events;

/// <summary>A town object that an event's progress reveals: it hides itself when the scene starts until its portrait is finished or its cat is rescued.</summary>
public abstract class UnlockByEvent : Component
{
    /// <summary>Whether the stored progress of the event has reached this object.</summary>
    protected abstract bool Unlocked(StoredSettings store);

    protected override void OnStarted()
    {
        if (EngineLoop.Current is { } loop && !Unlocked(loop.Store))
            Node.SetActive(false);
    }
}
