using Vantrel.GameCore;

namespace Wendelmoor.Screens;

/// <summary>An icon pool of one kind, whose first one created is the kind's <see cref="Instance"/>.</summary>
public abstract class IconPool<TSelf> : IconPool where TSelf : IconPool<TSelf>
{
    static IconPool() => BootResets.Register(static () => Instance = null);

    public static TSelf? Instance { get; private set; }

    protected override void OnCreated()
    {
        if (!Exists(Instance))
            Instance = (TSelf)this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
