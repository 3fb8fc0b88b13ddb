using Vantrel.GameCore;

namespace Wendelmoor.Screens;

/// <summary>An icon pool of one kind, whose first one created is the kind's <see cref="Instance"/>.</summary>
public abstract class IconPool<TSelf> : IconPool where TSelf : IconPool<TSelf>
{
    public static TSelf? Instance => Sole<TSelf>.Instance;

    protected override void OnCreated()
    {
        Sole<TSelf>.Claim((TSelf)this);
    }

    protected override void OnDestroyed()
    {
        Sole<TSelf>.Release(this);
    }
}
