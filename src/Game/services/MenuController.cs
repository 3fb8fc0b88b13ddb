using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Services;

/// <summary>
/// The title screen's connect button, shown while the player is logged out. A first connection from here is paid by the
/// profile manager at the game scene's next start, since the title has no coins to show it on.
/// </summary>
public sealed class MenuController(StoredSettings store) : Component
{
    const float ThanksDelay = 0.5f;

    public static MenuController? Instance => Sole<MenuController>.Instance;

    public required Node connectButton { get; init; }
    public string? connectSprite { get; init; }

    protected override void OnCreated()
    {
        Sole<MenuController>.Claim(this);
        connectButton.SetActive(false);
    }

    protected override void OnStarted()
    {
        if (S_Facebook.Instance is not { } social)
            return;
        social.OnFacebookInitialized += SetUpFacebookButton;
        if (social.IsInitialized)
            SetUpFacebookButton();
    }

    protected override void OnDestroyed()
    {
        if (S_Facebook.Instance is { } social)
            social.OnFacebookInitialized -= SetUpFacebookButton;
        Sole<MenuController>.Release(this);
    }

    public void SetUpFacebookButton() => connectButton.SetActive(S_Facebook.Instance is { IsLoggedIn: false });

    /// <summary>A player who connected before logs in again at once; anyone else is offered the reward first.</summary>
    public void ConnectButtonOnClick()
    {
        Log.Info("Title: the connect button was pressed.");
        if (S_Facebook.Instance is not { } social)
            return;
        if (store.GetInt(SocialRewards.ConnectKey) != 0)
            social.LoginFacebook(loggedIn => connectButton.SetActive(!loggedIn));
        else
            OfferBox.Ask(SocialOffer.Connect, social.networkName, connectSprite, ConfirmConnect, CancelConnect);
    }

    public void CancelConnect() => OfferBox.Cancel(ConfirmConnect, CancelConnect);

    public void ConfirmConnect()
    {
        OfferBox.LetGo(ConfirmConnect, CancelConnect);
        S_Facebook.Instance?.LoginFacebook(LoggedInFromTitle);
    }

    void LoggedInFromTitle(bool loggedIn)
    {
        if (!loggedIn)
        {
            Log.Info("LOGIN FAIL");
            return;
        }
        Log.Info("LOGIN SUCCESS");
        connectButton.SetActive(false);
        store.SetInt(ProfileAssistant.ConnectUnclaimedKey, 1);
        store.SetInt(SocialRewards.ConnectKey, 1);
        store.RequestSave();
        // An answer that comes after the player has left the title is kept all the same, with no thanks to show there.
        if (IsActiveAndEnabled)
            StartRoutine(Thank());
    }

    IEnumerator Thank()
    {
        yield return Wait.RealSeconds(ThanksDelay);
        InfoPanel.Instance?.ShowInfoPanel((S_Facebook.Instance?.networkName ?? "") + " Connect Success!", "Thank you for connecting!", "Confirm", "",
            twoButton: false, connectSprite, -1);
    }
}
