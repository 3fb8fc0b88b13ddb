namespace Wendelmoor.Store;

/// <summary>The second ad service's rewarded video: loaded by unit id, shown once loaded, telling when it failed to load, paid its reward, or closed.</summary>
public interface IRewardedVideoAd
{
    event EventHandler? OnAdFailedToLoad;
    event EventHandler? OnAdRewarded;
    event EventHandler? OnAdClosed;

    /// <summary>Starts the service under the game's app id, before anything is loaded.</summary>
    void Initialize(string appId);

    void Load(string unitId);

    bool IsLoaded();

    void Show();
}
