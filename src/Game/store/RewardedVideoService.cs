using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>Keeps the second ad service's rewarded video loaded and shows it, waiting a few seconds for a load behind a loading overlay.</summary>
/// <remarks>A failed load is tried again after a pause rather than at once, so a service that keeps failing does not keep the game busy.</remarks>
public sealed class RewardedVideoService : Component
{
    public const float LoadPatience = 5f;
    public const float RetrySeconds = 10f;

    Routine? retry;

    public static RewardedVideoService? Instance { get; private set; }

    public IRewardedVideoAd service = null!;

    public string rewardedAdId = "rewarded";

    /// <summary>The "loading" overlay shown while a video is awaited.</summary>
    public Node? adLoadingCanvas;

    public IRewardedVideoAd RewardBasedVideoAd => service;

    protected override void OnCreated()
    {
        if (!Exists(Instance))
            Instance = this;
        adLoadingCanvas?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        service.OnAdFailedToLoad -= LoadAgainLater;
        service.OnAdClosed -= LoadAgain;
    }

    protected override void OnStarted()
    {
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
