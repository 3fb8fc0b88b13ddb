namespace Wendelmoor.Services;

/// <summary>The social network's client as the game uses it; its answers come on a later frame, while its own screens may hide the game.</summary>
public interface ISocialClient
{
    /// <summary>The network's name, as the game's texts show it.</summary>
    string NetworkName { get; }

    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Told with false when the client's own screen covers the game, and with true when it is gone again.</summary>
    event Action<bool>? GameShown;

    void Init(Action<bool> done);

    void ActivateApp();

    void LogIn(IReadOnlyList<string> permissions, Action<LoginResult> done);

    void LogOut();

    void ShareLink(string link, string title, string description, Action<ShareResult> done);

    /// <summary>Asks friends, chosen in the client's own screen, to join; the client tells nothing back.</summary>
    void AppRequest(string message, string title);
}
