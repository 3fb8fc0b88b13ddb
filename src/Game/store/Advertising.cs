using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Store;

/// <summary>
/// The ad manager: shows a regular ad when a page tagged "ADS" opens, at most every few minutes, to a player past the
/// ad-free levels who has not bought them away, and shows rewarded ads on request, paying their reward once watched.
/// </summary>
public sealed class Advertising : AssistantBase<Advertising>
{
    public const string AdsTag = "ADS";
    public const string DebugCategory = "Ads";

    static Advertising() => BootResets.Register(static () => integrations.Clear());

    /// <summary>The named value that labels and masks ask for: 1 while a rewarded ad is ready.</summary>
    public const string ReadyRewardedAdReference = "Ready Rewarded Ad";

    /// <summary>Minutes between regular ads.</summary>
    public int adDelay = 3;

    /// <summary>Regular ads wait until this level has a score.</summary>
    public int adFreeLevels = 5;

    public List<IAdIntegration.Parameters> parameters = [];

    /// <summary>The first ad service, which the video integration drives.</summary>
    public IVideoAdService? videoAds;

    DelayedAccess timeAccess = null!;
    readonly DelayedAccess adsUpdate = new(2f, fromThisMoment: false);

    /// <summary>What a rewarded ad watched to its end does; one at a time.</summary>
    public Action? reward { get; private set; }

    public static List<IAdIntegration> integrations { get; } = [];

    protected override void OnStarted()
    {
        timeAccess = new DelayedAccess(adDelay * 60f, fromThisMoment: false);
        integrations.Clear();
        foreach (var type in IAdIntegration.allTypes)
        {
            var stored = parameters.Find(p => p.typeName == type.FullName);
            var integration = stored is null ? (IAdIntegration?)Activator.CreateInstance(type) : IAdIntegration.Deserialize(stored);
            if (integration is not null)
                integrations.Add(integration);
        }
        foreach (var integration in integrations)
            integration.Initialize();
        UIAssistant.onShowPage += OnShowPage;
        Reference.Register(ReadyRewardedAdReference, static () => CountOfReadyAds(AdType.Rewarded) > 0 ? 1 : 0);
        DebugPanel.AddDelegate("Show Video Ads", static () => main?.ShowAds(null, force: true));
    }

    protected override void OnDestroyed() => UIAssistant.onShowPage = (UIAssistant.onShowPage - OnShowPage) ?? (static _ => { });

    protected override void OnUpdate()
    {
        if (!adsUpdate.GetAccess())
            return;
        foreach (var integration in integrations)
            integration.OnUpdate();
        if (!DebugPanel.isActive)
            return;
        foreach (var integration in integrations.Where(static i => i.active))
        {
            foreach (var type in new[] { AdType.Regular, AdType.Rewarded }.Where(t => integration.typeMask.HasFlag(t)))
                DebugPanel.Log($"{integration.GetName()} {type}", DebugCategory, integration.IsReady(type));
        }
    }

    /// <summary>
    /// A page tagged "ADS" shows a regular ad, or the second service's menu interstitial when the first has none ready;
    /// the lose page shows the interstitial between levels. Both pass the regular ads' gates.
    /// </summary>
    void OnShowPage(UIAssistant.Page page)
    {
        if (page.HasTag(AdsTag))
        {
            if (CountOfReadyAds(AdType.Regular) > 0)
                ShowAds(null, force: false);
            else
                ShowInterstitial(menu: true);
        }
        else if (page.name == Session.SessionAssistant.YouLosePage)
            ShowInterstitial(menu: false);
    }

    /// <summary>Shows one of the second service's interstitials, the menus' one or the one between levels, to a player whom regular ads may reach.</summary>
    public void ShowInterstitial(bool menu)
    {
        reward = null;
        if (HasNoAds())
            return;
        StartRoutine(ShowingInterstitial(menu));
    }

    /// <summary>The integrations that are on, serve the kind and have one ready.</summary>
    public static int CountOfReadyAds(AdType type) => Ready(type).Count();

    /// <summary>Shows a rewarded ad when given a reward, else a regular ad; <paramref name="force"/> skips the regular ad's level and time gates.</summary>
    public void ShowAds(Action? reward, bool force)
    {
        this.reward = reward;
        var type = reward is null ? AdType.Regular : AdType.Rewarded;
        if (type == AdType.Regular && HasNoAds())
            return;
        var ready = Ready(type).ToList();
        if (ready.Count == 0)
            return;
        var integration = ready[Chance.Range(0, ready.Count)];
        if (type == AdType.Rewarded)
            Services.QuillonAnalytics.Event("Rewarded Ad Request", ["Service:" + integration.GetName()]);
        DebugPanel.Log("Ad Request", DebugCategory, $"{integration.GetName()}: {type}");
        StartRoutine(ShowingAds(integration, type, force));
    }

    /// <summary>Runs the pending reward once.</summary>
    public void GiveReward()
    {
        var pending = reward;
        reward = null;
        if (pending is null)
            return;
        Services.QuillonAnalytics.Event("Rewarded Ad Reward");
        pending();
    }

    IEnumerator ShowingAds(IAdIntegration integration, AdType type, bool force)
    {
        while (CPanel.uiAnimation > 0)
            yield return Wait.Frame;
        if (!integration.IsReady(type))
            yield break;
        if (type == AdType.Regular && reward is null && !force && !PassesGates())
            yield break;
        timeAccess.ResetTimer();
        integration.Show(type, GiveReward);
    }

    IEnumerator ShowingInterstitial(bool menu)
    {
        while (CPanel.uiAnimation > 0)
            yield return Wait.Frame;
        if (RewardedVideoService.Instance is not { } videos || (menu ? videos.MenuInterstitialAd : videos.InterstitialAd) is not { } interstitial)
            yield break;
        if (!interstitial.IsLoaded() || !PassesGates())
            yield break;
        if (menu ? videos.ShowMenuInterstitialAd() : videos.ShowInterstitialAd())
            timeAccess.ResetTimer();
    }

    static bool HasNoAds() => CurrentUser.main is { } user && user[ItemID.noads] > 0;

    /// <summary>The ad-free levels are won and the last ad was long enough ago.</summary>
    bool PassesGates() => CurrentUser.main is { } user && user.GetScore(adFreeLevels) != 0 && timeAccess.GetAccess();

    static IEnumerable<IAdIntegration> Ready(AdType type) =>
        integrations.Where(i => i.active && i.typeMask.HasFlag(type) && i.IsReady(type));
}
