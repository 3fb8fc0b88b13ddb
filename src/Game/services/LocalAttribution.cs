using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>The attribution service the game ships with: it notes that the install was started for the app, and never what the key is.</summary>
public sealed class LocalAttribution : IAttributionClient
{
    bool keyGiven;

    public string appId { get; private set; } = "";

    public bool started { get; private set; }

    public void SetDeveloperKey(string key) => keyGiven = key.Length > 0;

    public void SetAppId(string appId) => this.appId = appId;

    public void Init(string key, string callbackObjectName)
    {
        started = true;
        Log.Info($"Attribution: started for {appId}, answering {callbackObjectName}, " + (keyGiven ? "with its key." : "without a key."));
    }
}
