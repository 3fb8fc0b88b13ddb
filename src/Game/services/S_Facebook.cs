using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Services;

/// <summary>The game's wrapper over the social network's client: login, logout, sharing the store page and inviting friends.</summary>
public sealed class S_Facebook(ISocialClient client, string storeLink) : RunLongInstance<S_Facebook>
{
    public delegate void FacebookInitialized();
    public delegate void FacebookLoggedIn();
    public delegate void FacebookLoggedOut();

    public static readonly string[] ReadPermissions = ["public_profile", "email"];

    public event FacebookInitialized? OnFacebookInitialized;
    public event FacebookLoggedIn? OnFacebookLoggedIn;
    public event FacebookLoggedOut? OnFacebookLoggedOut;

    public string networkName => client.NetworkName;

    public bool IsInitialized => client.IsInitialized;

    public bool IsLoggedIn => client.IsInitialized && client.IsLoggedIn;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Instance != this)
            return;
        client.GameShown += OnGameShown;
        if (client.IsInitialized)
        {
            client.ActivateApp();
            return;
        }
        Log.Info($"Starting the {client.NetworkName} client.");
        client.Init(OnInitialized);
    }

    protected override void OnDestroyed()
    {
        client.GameShown -= OnGameShown;
        base.OnDestroyed();
    }

    void OnInitialized(bool initialized)
    {
        if (!initialized)
        {
            Log.Error($"The {client.NetworkName} client failed to start.");
            return;
        }
        Log.Info($"The {client.NetworkName} client started.");
        client.ActivateApp();
        OnFacebookInitialized?.Invoke();
    }

    float scaleBeforeHidden = 1f;

    /// <summary>While the client's own screen covers the game, the game's clock stands still; it runs on as it was once the game shows again.</summary>
    void OnGameShown(bool shown)
    {
        if (!shown)
        {
            scaleBeforeHidden = Time.Scale;
            Time.Scale = 0f;
        }
        else
        {
            Time.Scale = scaleBeforeHidden;
        }
    }

    /// <summary>Logs in with the read permissions; the answer is whether the player is now logged in.</summary>
    public void LoginFacebook(Action<bool> loginResult) => client.LogIn(ReadPermissions, result =>
    {
        if (!result.LoggedIn)
        {
            // The raw result may hold a token, so only the client's error is told.
            Log.Error("FAILED! ERROR : " + result.Error);
            loginResult(false);
            return;
        }
        Log.Info($"Logged in to {client.NetworkName} as {result.UserId}");
        foreach (var permission in result.Permissions)
            Log.Info("Granted: " + permission);
        loginResult(true);
        OnFacebookLoggedIn?.Invoke();
    });

    public void LogoutFacebook()
    {
        client.LogOut();
        OnFacebookLoggedOut?.Invoke();
    }

    /// <summary>Shares the store page; the answer is true only for a post that was made.</summary>
    public void ShareThroughTimeline(Action<bool> shareResult) => ShareLink("", "Come & Play the Game!", shareResult);

    /// <summary>Shares the store page under a title and words of the caller's; the answer is true only for a post that was made.</summary>
    public void ShareLink(string title, string description, Action<bool> shareResult) =>
        client.ShareLink(storeLink, title, description, result =>
        {
            if (!result.Posted)
                Log.Info(result.Cancelled ? "The share was cancelled." : "The share failed: " + result.Error);
            shareResult(result.Posted);
        });

    public void ShareThroughNotification() => client.AppRequest("Hey! Come and join me in Wendelmoor!", "Wendelmoor");
}
