/*
 * Draws and pays one reward through SpinWheelAssistant's Grant, then fills the reward page and
 * shows it; the debug screen's entry calls the same method.
 */
using System.Globalization;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>The surprise reward: one reward drawn by weight, paid, and shown on its own page.</summary>
public sealed class RadIvUVavoRewarder : AssistantBase<RadIvUVavoRewarder>
{
    public const string PageName = "RadIvUVavo";

    public List<SpinWheelAssistant.Reward> rewards = [];
    public Image? icon;
    public Label? description;

    protected override void OnStarted() => DebugScreen.Add("Surprise reward", static () => main?.GetReward());

    public void GetReward()
    {
        // The reward is in the profile before anything is shown; only an empty list gives none and
        // leaves the page closed.
        if (SpinWheelAssistant.Grant(rewards) is not { } reward)
            return;
        var key = string.Format(CultureInfo.InvariantCulture, SpinWheelAssistant.localizationItemFormat, reward.item);
        // Without a translation the key itself is shown.
        var name = LocalizationAssistant.main?[key] ?? key;
        if (description is not null)
            description.Text = string.Format(CultureInfo.InvariantCulture, "{0} (x{1})", name, reward.count);
        if (icon is not null)
            icon.Picture = reward.icon;
        AudioAssistant.PlayOneShot("RewardedAd");
        // Grant changes the profile without refreshing the counters.
        Profile.ItemCounter.RefreshAll();
        UIAssistant.main?.ShowPage(PageName);
    }
}
