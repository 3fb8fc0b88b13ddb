using Vantrel.GameCore;
using Wendelmoor.Screens;

namespace Wendelmoor.Store;

/// <summary>The level screen's store panel, opened over the board when the player has too few coins to play on.</summary>
public sealed class FieldIapStore : IapStoreBase
{
    public static FieldIapStore? Instance => Sole<FieldIapStore>.Instance;

    protected override IconPool? Pool => FieldFlyingObjectPool.Instance;

    protected override CurrencyBar? Bar => FieldCoinBar.Instance;

    protected override bool HoldsHome => false;

    protected override void Burst() => FieldCoinBar.Instance?.PlayStarbust();

    protected override void OnCreated()
    {
        Sole<FieldIapStore>.Claim(this);
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        Sole<FieldIapStore>.Release(this);
    }

    public void OpenFieldStore() => Open();

    public void CloseFieldStore(float delay) => Close(delay);
}
