using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>Starts install attribution once, at its first frame, with the developer key from the settings; nothing else is sent or read back.</summary>
/// <remarks>The key is a credential of the game's account, so it lives in the settings and goes to the client alone, never to a log.</remarks>
public sealed class AttributionService(IAttributionClient client, string developerKey) : Component
{
    /// <summary>The package id under which the game is published.</summary>
    public const string AppId = "com.wendelmoor.game";

    /// <summary>The object that the client's callbacks are addressed to.</summary>
    public const string CallbackObjectName = "AttributionCallbacks";

    protected override void OnStarted()
    {
        client.SetDeveloperKey(developerKey);
        client.SetAppId(AppId);
        client.Init(developerKey, CallbackObjectName);
    }
}
