using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Screens;

namespace Wendelmoor.Store;

/// <summary>The menus' store panel, over the home screen, whose main interface it hides while open.</summary>
public sealed class IapStore : IapStoreBase
{
    public static IapStore? Instance => Sole<IapStore>.Instance;

    /// <summary>The home screen's own interface, hidden while the panel is open.</summary>
    public Node? mainUI;

    /// <summary>The shops that may stand under the panel; while one is open, closing the panel leaves the home screen as it is.</summary>
    public Node? shopUI, fieldShopUI, lifeShopUI;

    protected override IconPool? Pool => FlyingObjectPool.Instance;

    protected override CurrencyBar? Bar => CoinBar.Instance;

    protected override void Burst() => CoinBar.Instance?.PlayStarbust();

    protected override void OnCreated()
    {
        Sole<IapStore>.Claim(this);
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        Sole<IapStore>.Release(this);
    }

    public void OpenStore()
    {
        Services.S_Firebase.Instance?.LogIAPWindowOpen();
        Open();
    }

    public void CloseStore(float delay) => Close(delay);

    /// <summary>The home screen comes back in <see cref="AfterClosing"/>, unless a shop still stands under the panel.</summary>
    protected override void AfterHidden()
    {
    }

    protected override void BeforeOpening() => mainUI?.SetActive(false);

    protected override void AfterClosing()
    {
        if (shopUI is { ActiveSelf: true } || fieldShopUI is { ActiveSelf: true } || lifeShopUI is { ActiveSelf: true })
            return;
        mainUI?.SetActive(true);
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
    }
}
