/*
 * Loading runs as a routine on the owning service: after 0.25 real seconds it sets the loaded
 * flag, raises the failure event, or, for an answer that never comes, does neither. Showing spends
 * the load, so each showing needs a new Load. Destroying is final, as nothing clears that flag.
 */
using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>The stand-in's interstitial: it loads a little later, or fails to, as its service is told, and plays the local ad card.</summary>
public sealed class LocalInterstitial(LocalAdService service) : IInterstitialAd
{
    bool loaded, destroyed;

    public event EventHandler? OnAdFailedToLoad;
    public event EventHandler? OnAdClosed;

    public void Load(string unitId)
    {
        loaded = false;
        service.StartRoutine(Loading());
    }

    public bool IsLoaded() => loaded && !destroyed;

    public void Show()
    {
        if (!IsLoaded() || service.card.IsShowing)
            return;
        loaded = false;
        service.card.Play(_ => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy()
    {
        destroyed = true;
        OnAdFailedToLoad = null;
        OnAdClosed = null;
    }

    IEnumerator Loading()
    {
        yield return Wait.RealSeconds(LocalPurchaseService.AnswerSeconds);
        // Destroy may come during the wait, and it does not stop the routine, which runs on the
        // service.
        if (destroyed)
            yield break;
        switch (service.interstitialAnswer)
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
