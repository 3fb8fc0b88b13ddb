namespace Wendelmoor.Services;

/// <summary>The install-attribution service's client: told its key and the app, then started; it reports to nobody in the game.</summary>
public interface IAttributionClient
{
    void SetDeveloperKey(string key);

    void SetAppId(string appId);

    void Init(string key, string callbackObjectName);
}
