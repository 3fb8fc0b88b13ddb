using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;

namespace Wendelmoor.Store;

/// <summary>
/// A button that pays coins for a rewarded video watched to its end: the sound pauses while the video is awaited and
/// shown, and comes back however it ends; the coins are stored before they fly from the button to the screen's coin bar.
/// </summary>
/// <remarks>Presses while a request is under way are ignored, so one video never pays twice.</remarks>
public abstract class RewardAdsButton : Component
{
    public const string NoAdsTitle = "No Ads";
    public const string NoAdsText = "Sorry. There are no ads to display right now. Please try again later.";

    public int rewardAmount = 400;

    /// <summary>Where the coins set off.</summary>
    public Node? buttonRect;

    public string coinSprite = "";

    public bool rewardedAdCompleted;

    /// <summary>Whether a request is under way, from the press until the video's end or the "No Ads" message.</summary>
    public bool busy { get; private set; }

    protected abstract IconPool? Pool { get; }

    protected abstract CurrencyBar? Bar { get; }

    /// <summary>Sets off the coin bar's sparkles.</summary>
    protected abstract void Burst();

    /// <summary>Tells the player that no video could be had, on the message box of the button's screen.</summary>
    protected abstract void ShowNoAds();

    public void ShowRewardedAds()
    {
        if (busy || RewardedVideoService.Instance is not { } videos)
            return;
        busy = true;
        ToggleAudio(false);
        rewardedAdCompleted = false;
        videos.RewardBasedVideoAd.OnAdRewarded += RewardAdCompleted;
        videos.RewardBasedVideoAd.OnAdClosed += RewardAdClosed;
        videos.ShowRewardedAd(NoAdAvailable);
    }

    public void RewardAdCompleted(object? sender, EventArgs args) => rewardedAdCompleted = true;

    public void RewardAdClosed(object? sender, EventArgs args)
    {
        RemoveHandlers();
        if (rewardedAdCompleted)
        {
            StartRoutine(Claiming());
            return;
        }
        ToggleAudio(true);
        busy = false;
    }

    /// <summary>Pays the coins, stores them, and flies them to the coin bar.</summary>
    public void RewardClaimed()
    {
        if (CurrentUser.main is { } user)
        {
            user[ItemID.coin] += rewardAmount;
            user.Save();
        }
        if (Exists(AudioAssistant.main))
        {
            AudioAssistant.main.StartRoutine(AudioAssistant.main.PlayCoinCountingShot(1f, 0.1f));
            AudioAssistant.main.PlayStarInClip();
        }
        if (Pool is not { } pool || Bar is not { } bar)
        {
            ItemCounter.RefreshAll();
            return;
        }
        pool.OnAllReach += OnCoinAllReach;
        pool.Fly((buttonRect ?? Node).Position, bar.Target, 20, new(130f), coinSprite, _spin: false);
    }

    public void OnCoinAllReach()
    {
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayStarBarBust();
        Burst();
        Bar?.Wobble();
        ItemCounter.RefreshAll();
        if (Pool is { } pool)
            pool.OnAllReach -= OnCoinAllReach;
    }

    protected override void OnDestroyed() => RemoveHandlers();

    void NoAdAvailable()
    {
        RemoveHandlers();
        ToggleAudio(true);
        busy = false;
        ShowNoAds();
    }

    IEnumerator Claiming()
    {
        try
        {
            yield return Wait.RealSeconds(0.25f);
            ToggleAudio(true);
            yield return Wait.RealSeconds(0.25f);
            RewardClaimed();
        }
        finally
        {
            ToggleAudio(true);
            busy = false;
        }
    }

    void RemoveHandlers()
    {
        if (RewardedVideoService.Instance is not { } videos)
            return;
        videos.RewardBasedVideoAd.OnAdRewarded -= RewardAdCompleted;
        videos.RewardBasedVideoAd.OnAdClosed -= RewardAdClosed;
    }

    static void ToggleAudio(bool on)
    {
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.ToggleAudio(on);
    }
}
