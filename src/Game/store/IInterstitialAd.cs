namespace Wendelmoor.Store;

/// <summary>One interstitial of the second ad service: a unit loaded by id, shown once loaded, telling when it failed to load or closed; a spent one is destroyed and replaced.</summary>
public interface IInterstitialAd
{
    event EventHandler? OnAdFailedToLoad;
    event EventHandler? OnAdClosed;

    void Load(string unitId);

    bool IsLoaded();

    void Show();

    void Destroy();
}
