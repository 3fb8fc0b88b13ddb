using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>
/// The social network the game ships with: a local stand-in under the network's name from the settings. It asks the
/// player on its own sheet, as the real client shows its own screens, and nothing leaves the machine. It remembers the
/// login on the device, as a real client keeps its session.
/// </summary>
public sealed class PurrlinkStandIn(StoredSettings store, string networkName) : StandInService, ISocialClient, IProfilePictures
{
    /// <summary>The stand-in's own record that the player is logged in.</summary>
    public const string LoginKey = "LOCAL_SOCIAL_LOGIN";

    /// <summary>The local player's id on the network, and the picture it has of them.</summary>
    public const string LocalPlayer = "local-player", OwnPicture = "Art/avatars/me.svg";

    public required SocialSheet sheet { get; init; }

    public string NetworkName => networkName;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => store.GetInt(LoginKey) == 1;

    public event Action<bool>? GameShown;

    public void Init(Action<bool> done) => Reply(() =>
    {
        IsInitialized = true;
        done(true);
    }, () => done(false));

    public void ActivateApp() => Log.Info($"{networkName}: the app is active.");

    public void LogIn(IReadOnlyList<string> permissions, Action<LoginResult> done) =>
        Ask($"Log in to {networkName}", $"Wendelmoor would like your {string.Join(" and ", permissions)}.", "Log in",
            () => Reply(
                () =>
                {
                    store.SetInt(LoginKey, 1);
                    store.RequestSave();
                    done(new LoginResult(true, LocalPlayer, permissions, "", "{\"access_token\":\"local\"}"));
                },
                () => done(new LoginResult(false, "", [], "The network could not be reached.", "{\"error\":\"unreachable\"}"))),
            () => done(new LoginResult(false, "", [], "The player cancelled the login.", "{\"cancelled\":true}")));

    public void LogOut()
    {
        store.SetInt(LoginKey, 0);
        store.RequestSave();
    }

    public void ShareLink(string link, string title, string description, Action<ShareResult> done) =>
        Ask("Post on your timeline", description + "\n" + link, "Post",
            () => Reply(() => done(new ShareResult(true, false, "")), () => done(new ShareResult(false, false, "The post could not be made."))),
            () => done(new ShareResult(false, true, "")));

    public void AppRequest(string message, string title) =>
        Ask("Invite your friends", message, "Send", static () => { }, static () => { });

    /// <summary>The only profile the local network has is the player's own, once logged in; asking for any other fails.</summary>
    public void Download(string path, Action<string> picture, Action<string> error)
    {
        if (IsLoggedIn && path == $"/{LocalPlayer}/picture?type=large")
            Reply(() => picture(OwnPicture), () => error("The network could not be reached."));
        else
            Reply(() => error($"{networkName} has no picture at {path}."), () => error("The network could not be reached."));
    }

    /// <summary>Covers the game with the sheet; the answer comes on a later frame, after the game shows again.</summary>
    void Ask(string heading, string body, string confirm, Action onConfirm, Action onCancel)
    {
        GameShown?.Invoke(false);
        sheet.Open(heading, body, confirm,
            () =>
            {
                GameShown?.Invoke(true);
                onConfirm();
            },
            () =>
            {
                GameShown?.Invoke(true);
                Later(0d, onCancel);
            });
    }
}
