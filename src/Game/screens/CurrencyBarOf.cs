using Vantrel.GameCore;

namespace Wendelmoor.Screens;

/// <summary>A currency bar of one kind, whose first one created is the kind's <see cref="Instance"/>.</summary>
public abstract class CurrencyBar<TSelf> : CurrencyBar where TSelf : CurrencyBar<TSelf>
{
    static CurrencyBar() => BootResets.Register(static () => Instance = null);

    public static TSelf? Instance { get; private set; }

    protected override void OnCreated()
    {
        if (!Exists(Instance))
            Instance = (TSelf)this;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
