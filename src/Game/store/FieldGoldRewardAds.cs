using Wendelmoor.AppShell;
using Wendelmoor.Screens;

namespace Wendelmoor.Store;

/// <summary>The level screen's coins-for-a-video button; its message shows on the level's own message box, over the board.</summary>
public sealed class FieldGoldRewardAds : RewardAdsButton
{
    protected override IconPool? Pool => FieldFlyingObjectPool.Instance;
    protected override CurrencyBar? Bar => FieldCoinBar.Instance;

    protected override void Burst() => FieldCoinBar.Instance?.PlayStarbust();

    protected override void ShowNoAds() => FieldInfoPanel.Instance?.ShowFieldInfoPanel(NoAdsTitle, NoAdsText, "OK", "", "", twoButton: true, null);
}
