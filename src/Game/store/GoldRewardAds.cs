/*
 * Plugs the home menus' icon pool, coin bar and message panel into the shared rewarded-ad button,
 * whose base class decides when each is used.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Screens;

namespace Wendelmoor.Store;

/// <summary>The home menus' coins-for-a-video button.</summary>
public sealed class GoldRewardAds : RewardAdsButton
{
    protected override IconPool? Pool => FlyingObjectPool.Instance;
    protected override CurrencyBar? Bar => CoinBar.Instance;

    protected override void Burst() => CoinBar.Instance?.PlayStarbust();

    /// <summary>
    /// Without an info panel instance, the message is silently skipped.
    /// </summary>
    protected override void ShowNoAds() => InfoPanel.Instance?.ShowInfoPanel(NoAdsTitle, NoAdsText, "OK", "", twoButton: true, null, coinBadgeIndex: -1);
}
