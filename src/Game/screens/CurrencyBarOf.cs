using Vantrel.GameCore;

namespace Wendelmoor.Screens;

/// <summary>A currency bar of one kind, whose first one created is the kind's <see cref="Instance"/>.</summary>
public abstract class CurrencyBar<TSelf> : CurrencyBar where TSelf : CurrencyBar<TSelf>
{
    public static TSelf? Instance => Sole<TSelf>.Instance;

    protected override void OnCreated()
    {
        Sole<TSelf>.Claim((TSelf)this);
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        Sole<TSelf>.Release(this);
    }
}
