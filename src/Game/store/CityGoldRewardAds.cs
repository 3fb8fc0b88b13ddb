using Wendelmoor.AppShell;
using Wendelmoor.Screens;

namespace Wendelmoor.Store;

/// <summary>The city view's coins-for-a-video button; its coins fly to the city's coin bar.</summary>
public sealed class CityGoldRewardAds : RewardAdsButton
{
    protected override IconPool? Pool => FlyingObjectPool.Instance;
    protected override CurrencyBar? Bar => CityCoinBar.Instance;

    protected override void Burst() => CityCoinBar.Instance?.PlayStarbust();

    protected override void ShowNoAds() => InfoPanel.Instance?.ShowInfoPanel(NoAdsTitle, NoAdsText, "OK", "", twoButton: true, null, coinBadgeIndex: -1);
}
