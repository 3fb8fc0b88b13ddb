using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>
/// The second ad service: keeps its rewarded video and two interstitials (one between levels, one in the menus) loaded,
/// shows the video with a few seconds' wait for a load behind a loading overlay, and shows an interstitial when asked.
/// </summary>
/// <remarks>A failed load is tried again after a pause rather than at once, so a service that keeps failing does not keep the game busy.</remarks>
public sealed class RewardedVideoService : Component
{
    public const float LoadPatience = 5f;
    public const float RetrySeconds = 10f;

    /// <summary>The unit ids the service publishes for testing, which never pay anyone.</summary>
    public const string TestAppId = "test-app", TestInterstitialId = "test-interstitial", TestRewardedId = "test-rewarded";

    Routine? retry;

    public static RewardedVideoService? Instance => Sole<RewardedVideoService>.Instance;

    public IRewardedVideoAd service = null!;

    /// <summary>Makes a new interstitial of the service, which the slots load by their unit ids.</summary>
    public Func<IInterstitialAd>? createInterstitial;

    /// <summary>Whether the service's test ids stand in for the configured ones, as they must until the game is listed with it.</summary>
    public bool loadTestAd = true;

    /// <summary>Whether the game runs on an Apple platform, whose ids it then takes.</summary>
    public bool apple = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS();

    public string and_appId = "", and_interstitialAdId = "", and_menuInterstitialAdId = "", and_rewardedAdId = "";
    public string ios_appId = "", ios_interstitialAdId = "", ios_menuInterstitialAdId = "", ios_rewardedAdId = "";

    /// <summary>The "loading" overlay shown while a video is awaited.</summary>
    public Node? adLoadingCanvas;

    public IRewardedVideoAd RewardBasedVideoAd => service;

    /// <summary>The interstitial shown between levels, and the one shown in the menus; none until the service starts.</summary>
    public IInterstitialAd? InterstitialAd { get; private set; }
    public IInterstitialAd? MenuInterstitialAd { get; private set; }

    public string appId => loadTestAd ? TestAppId : apple ? ios_appId : and_appId;
    public string rewardedAdId => loadTestAd ? TestRewardedId : apple ? ios_rewardedAdId : and_rewardedAdId;
    public string interstitialAdId => loadTestAd ? TestInterstitialId : apple ? ios_interstitialAdId : and_interstitialAdId;
    public string menuInterstitialAdId => loadTestAd ? TestInterstitialId : apple ? ios_menuInterstitialAdId : and_menuInterstitialAdId;

    protected override void OnCreated()
    {
        Sole<RewardedVideoService>.Claim(this);
        adLoadingCanvas?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        Sole<RewardedVideoService>.Release(this);
        service.OnAdFailedToLoad -= LoadAgainLater;
        service.OnAdClosed -= LoadAgain;
        InterstitialAd?.Destroy();
        MenuInterstitialAd?.Destroy();
    }

    protected override void OnStarted()
    {
        service.Initialize(appId);
        InterstitialAd = CreateInterstitial(InterstitialAd, interstitialAdId, created => InterstitialAd = created);
        MenuInterstitialAd = CreateInterstitial(MenuInterstitialAd, menuInterstitialAdId, created => MenuInterstitialAd = created);
        service.OnAdFailedToLoad += LoadAgainLater;
        service.OnAdClosed += LoadAgain;
        service.Load(rewardedAdId);
    }

    /// <summary>Shows the video, or, when none has loaded within the patience, runs <paramref name="IfNotReadyAndLoadFailed"/>.</summary>
    public void ShowRewardedAd(Action IfNotReadyAndLoadFailed)
    {
        if (service.IsLoaded())
        {
            service.Show();
            return;
        }
        StartRoutine(Awaiting(IfNotReadyAndLoadFailed));
    }

    /// <summary>Shows the interstitial between levels; false when none was loaded.</summary>
    public bool ShowInterstitialAd() => Show(InterstitialAd);

    /// <summary>Shows the menus' interstitial; false when none was loaded.</summary>
    public bool ShowMenuInterstitialAd() => Show(MenuInterstitialAd);

    static bool Show(IInterstitialAd? interstitial)
    {
        if (interstitial is null || !interstitial.IsLoaded())
            return false;
        interstitial.Show();
        return true;
    }

    /// <summary>Replaces a slot's interstitial with a new one that loads again after a failure, and is itself replaced once it has been shown and closed.</summary>
    IInterstitialAd? CreateInterstitial(IInterstitialAd? previous, string unitId, Action<IInterstitialAd> store)
    {
        previous?.Destroy();
        if (createInterstitial is null)
            return null;
        var interstitial = createInterstitial();
        interstitial.OnAdFailedToLoad += (_, _) => StartRoutine(LoadingLater(interstitial, unitId));
        interstitial.OnAdClosed += (_, _) => store(CreateInterstitial(interstitial, unitId, store)!);
        interstitial.Load(unitId);
        return interstitial;
    }

    IEnumerator LoadingLater(IInterstitialAd interstitial, string unitId)
    {
        yield return Wait.RealSeconds(RetrySeconds);
        interstitial.Load(unitId);
    }

    IEnumerator Awaiting(Action notLoaded)
    {
        adLoadingCanvas?.SetActive(true);
        if (retry is { IsRunning: true })
        {
            StopRoutine(retry);
            service.Load(rewardedAdId);
        }
        for (var timer = 0f; !service.IsLoaded() && timer <= LoadPatience; timer += Time.RealDelta)
            yield return Wait.Frame;
        adLoadingCanvas?.SetActive(false);
        if (service.IsLoaded())
            service.Show();
        else
            notLoaded();
    }

    void LoadAgain(object? sender, EventArgs e) => service.Load(rewardedAdId);

    void LoadAgainLater(object? sender, EventArgs e)
    {
        StopRoutine(retry);
        retry = StartRoutine(Retrying());
    }

    IEnumerator Retrying()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        service.Load(rewardedAdId);
    }
}
