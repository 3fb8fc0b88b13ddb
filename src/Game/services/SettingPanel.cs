using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>
/// The home settings panel: three tabs that switch music, sound and push notifications, connect to or log out of the
/// social network, and open the store page for a rating.
/// </summary>
public sealed class SettingPanel(StoredSettings store) : Component
{
    public const string On = "ON", Off = "OFF", ConnectText = "Connect", LogOutText = "Log Out";

    public static SettingPanel? Instance => Sole<SettingPanel>.Instance;

    public required Node settingPanelObj { get; init; }
    public required Node blocker { get; init; }
    public required ClipPlayer settingPanelAnim { get; init; }
    public required Clip showPanelClip { get; init; }
    public required Clip hidePanelClip { get; init; }
    public required Node settingsTab { get; init; }
    public required Node communityTab { get; init; }
    public required Node moreGamesTab { get; init; }
    public required SoundSwitches sound { get; init; }
    public required Label notificationOnOffText { get; init; }

    /// <summary>The notification button's picture, which shows its state as the music and sound buttons do: element 0 while muted.</summary>
    public required Image notificationButtonImage { get; init; }
    public required string[] notificationButtonSprite { get; init; }
    public required Node facebookButton { get; init; }
    public required Label facebookButtonText { get; init; }
    public string? connectSprite { get; init; }

    /// <summary>The store page that the rate button opens; a link that is not set hides the button.</summary>
    public required string storeLink { get; init; }
    public required Node rateButton { get; init; }

    public SocialBinding binding { get; private set; }

    Routine? moving;

    protected override void OnCreated()
    {
        Sole<SettingPanel>.Claim(this);
        settingPanelObj.SetActive(false);
        rateButton.SetActive(storeLink.Length > 0);
    }

    protected override void OnDestroyed()
    {
        if (S_Facebook.Instance is { } social)
            social.OnFacebookInitialized -= BindSocialButton;
        Sole<SettingPanel>.Release(this);
    }

    protected override void OnStarted()
    {
        sound.Show();
        ShowNotificationState();
        // The client starts a few frames after the panel, so the button is bound again once it has.
        if (S_Facebook.Instance is { } social)
            social.OnFacebookInitialized += BindSocialButton;
        BindSocialButton();
    }

    void BindSocialButton() => Bind(S_Facebook.Instance switch
    {
        null or { IsInitialized: false } => SocialBinding.None,
        { IsLoggedIn: true } => SocialBinding.LogOut,
        _ => SocialBinding.Connect,
    });

    void Bind(SocialBinding to)
    {
        binding = to;
        facebookButtonText.Text = to == SocialBinding.LogOut ? LogOutText : ConnectText;
    }

    public void ShowSettingPanel()
    {
        Move(Showing());
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
    }

    public void HideSettingPanel()
    {
        Move(Hiding());
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
    }

    void Move(IEnumerator steps)
    {
        StopRoutine(moving);
        moving = StartRoutine(steps);
    }

    IEnumerator Showing()
    {
        settingPanelObj.SetActive(true);
        blocker.SetActive(true);
        settingPanelAnim.Play(showPanelClip.Name);
        AudioAssistant.Instance?.PlayMenuOpen();
        yield return Wait.RealSeconds(showPanelClip.Length);
        blocker.SetActive(false);
    }

    IEnumerator Hiding()
    {
        blocker.SetActive(true);
        settingPanelAnim.Play(hidePanelClip.Name);
        AudioAssistant.Instance?.PlayMenuClose();
        yield return Wait.RealSeconds(hidePanelClip.Length);
        settingPanelObj.SetActive(false);
    }

    public void SettingTabOnClick() => ShowTab(settingsTab);

    public void CommunityTabOnClick() => ShowTab(communityTab);

    public void MoreGamesTabOnClick() => ShowTab(moreGamesTab);

    void ShowTab(Node tab)
    {
        foreach (var each in (Node[])[settingsTab, communityTab, moreGamesTab])
            each.SetActive(each == tab);
    }

    public void MusicButtonOnClick() => sound.MusicButtonOnClick();

    public void SfxButtonOnClick() => sound.SfxButtonOnClick();

    /// <summary>Toggles the push topics' mute; the text follows what was stored, so a switch the service could not take yet says so by not changing.</summary>
    public void NotificationButtonOnClick()
    {
        S_Firebase.Instance?.MuteNotification();
        ShowNotificationState();
    }

    void ShowNotificationState() =>
        SoundSwitches.Show(notificationButtonImage, notificationButtonSprite, notificationOnOffText, on: S_Firebase.Instance is not { isNotificationMute: true });

    public void RateUsOnClick() => EngineLoop.Current?.OpenLink(storeLink);

    /// <summary>The social button's one listener, which does what the button is bound to.</summary>
    public void FacebookButtonOnClick()
    {
        switch (binding)
        {
            case SocialBinding.Connect:
                ConnectButtonOnClick();
                break;
            case SocialBinding.LogOut:
                FacebookLogoutAction();
                S_Facebook.Instance?.LogoutFacebook();
                break;
        }
    }

    /// <summary>A player connected before logs in again at once and is not paid again; anyone else is offered the connect reward.</summary>
    public void ConnectButtonOnClick()
    {
        if (S_Facebook.Instance is not { } social)
            return;
        if (store.GetInt(SocialRewards.ConnectKey) != 0)
            social.LoginFacebook(LoggedIn);
        else
            OfferBox.Ask(SocialOffer.Connect, social.networkName, connectSprite, ConfirmConnect, CancelConnect);
    }

    public void CancelConnect() => OfferBox.Cancel(ConfirmConnect, CancelConnect);

    public void ConfirmConnect()
    {
        OfferBox.LetGo(ConfirmConnect, CancelConnect);
        S_Facebook.Instance?.LoginFacebook(loggedIn =>
        {
            if (!loggedIn)
                return;
            FacebookController.Instance?.OnFirstLogin();
            LoggedIn(true);
        });
    }

    void LoggedIn(bool loggedIn)
    {
        if (loggedIn)
            Bind(SocialBinding.LogOut);
    }

    public void FacebookLogoutAction() => Bind(SocialBinding.Connect);
}
