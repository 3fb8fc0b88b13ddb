using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>
/// The ad services the game ships with: both play the same local ad card, which shows nothing from outside. Each can be
/// told to fail or to never answer, as a device without a network would.
/// </summary>
public sealed class LocalAdService : Component, IVideoAdService, IRewardedVideoAd
{
    bool loaded;

    public static LocalAdService? Instance => Sole<LocalAdService>.Instance;

    public AdCard card = null!;

    /// <summary>How the first service's placements answer: ready, failing, or never ready.</summary>
    public StandInAnswer videoAnswer = StandInAnswer.Answers;

    /// <summary>How the rewarded video loads: it loads, it fails to load, or the load never ends.</summary>
    public StandInAnswer rewardedAnswer = StandInAnswer.Answers;

    /// <summary>How the interstitials load: they load, they fail to load, or the load never ends.</summary>
    public StandInAnswer interstitialAnswer = StandInAnswer.Answers;

    /// <summary>Loads of the rewarded video asked for since the start.</summary>
    public int loadRequests { get; private set; }

    public string ServiceName => "Local ads";

    public event EventHandler? OnAdFailedToLoad;
    public event EventHandler? OnAdRewarded;
    public event EventHandler? OnAdClosed;

    protected override void OnCreated()
    {
        Sole<LocalAdService>.Claim(this);
    }

    protected override void OnDestroyed()
    {
        Sole<LocalAdService>.Release(this);
    }

    /// <summary>A new interstitial of the second service, to be loaded by its unit id.</summary>
    public IInterstitialAd CreateInterstitial() => new LocalInterstitial(this);

    public bool IsReady(string placementId) => videoAnswer == StandInAnswer.Answers && !card.IsShowing;

    public void Show(string placementId, Action<ShowResult> onResult)
    {
        if (!IsReady(placementId))
        {
            onResult(ShowResult.Failed);
            return;
        }
        card.Play(watched => onResult(watched ? ShowResult.Finished : ShowResult.Skipped));
    }

    /// <summary>The app id the service was started with; the stand-in only keeps it.</summary>
    public string appId { get; private set; } = "";

    public void Initialize(string appId) => this.appId = appId;

    public void Load(string unitId)
    {
        loadRequests++;
        loaded = false;
        StartRoutine(Loading());
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded || card.IsShowing)
            return;
        loaded = false;
        card.Play(watched =>
        {
            if (watched)
                OnAdRewarded?.Invoke(this, EventArgs.Empty);
            OnAdClosed?.Invoke(this, EventArgs.Empty);
        });
    }

    IEnumerator Loading()
    {
        yield return Wait.RealSeconds(LocalPurchaseService.AnswerSeconds);
        switch (rewardedAnswer)
        {
            case StandInAnswer.Answers:
                loaded = true;
                break;
            case StandInAnswer.Fails:
                OnAdFailedToLoad?.Invoke(this, EventArgs.Empty);
                break;
        }
    }
}
