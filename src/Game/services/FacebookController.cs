using System.Collections;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Services;

/// <summary>
/// The city's social reward buttons: from a level on, at most one of connect, share and invite shows, and each pays
/// its coins once its sheet was confirmed and the network reported back.
/// </summary>
public sealed class FacebookController(StoredSettings store) : Component
{
    const int FlyingCoins = 10;
    const float InviteRewardDelay = 0.5f;

    public static FacebookController? Instance { get; private set; }

    static FacebookController() => Vantrel.GameCore.BootResets.Register(static () => Instance = null);

    public int availableLevel { get; init; } = 8;
    public required Node connectButton { get; init; }
    public required Node shareButton { get; init; }
    public required Node notifyButton { get; init; }
    public string? connectSprite { get; init; }
    public string? shareSprite { get; init; }
    public string? notifySprite { get; init; }
    public required string coinSprite { get; init; }

    public SocialRewards rewards { get; } = new(store);

    public bool isCooldown => rewards.isCooldown;

    protected override void OnCreated()
    {
        if (!Exists(Instance))
            Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStarted() => CheckAvailableEvent();

    protected override void OnEnabled()
    {
        if (S_Facebook.Instance is { } social)
        {
            social.OnFacebookInitialized += CheckAvailableEvent;
            social.OnFacebookLoggedIn += CheckAvailableEvent;
            social.OnFacebookLoggedOut += CheckAvailableEvent;
        }
        CheckAvailableEvent();
    }

    protected override void OnDisabled()
    {
        if (S_Facebook.Instance is not { } social)
            return;
        social.OnFacebookInitialized -= CheckAvailableEvent;
        social.OnFacebookLoggedIn -= CheckAvailableEvent;
        social.OnFacebookLoggedOut -= CheckAvailableEvent;
    }

    /// <summary>Shows the one button the rewards' state offers now, once the player has come far enough; every visit of the city looks again.</summary>
    public void CheckAvailableEvent()
    {
        var offer = (LevelProgress.Instance?.currentLevel ?? 0) >= availableLevel
            ? rewards.Check(Time.Now, S_Facebook.Instance?.IsLoggedIn ?? false)
            : SocialOffer.None;
        connectButton.SetActive(offer == SocialOffer.Connect);
        shareButton.SetActive(offer == SocialOffer.Share);
        notifyButton.SetActive(offer == SocialOffer.Invite);
    }

    public void ConnectButtonOnClick() => Ask(SocialOffer.Connect, connectSprite, ConfirmConnect);

    public void ShareButtonOnClick() => Ask(SocialOffer.Share, shareSprite, ConfirmShare);

    public void NotifyButtonOnClick() => Ask(SocialOffer.Invite, notifySprite, ConfirmNotify);

    void Ask(SocialOffer offer, string? picture, Action confirm)
    {
        if (S_Facebook.Instance is { } social)
            OfferBox.Ask(offer, social.networkName, picture, confirm);
    }

    public void ConfirmConnect() => S_Facebook.Instance?.LoginFacebook(loggedIn =>
    {
        if (loggedIn)
            OnFirstLogin();
    });

    public void ConfirmShare() => S_Facebook.Instance?.ShareThroughTimeline(posted =>
    {
        if (posted)
            Pay(SocialOffer.Share, shareButton);
    });

    /// <summary>The invitation pays whatever the player does in the network's own screen, since the network tells nothing back.</summary>
    public void ConfirmNotify()
    {
        S_Facebook.Instance?.ShareThroughNotification();
        notifyButton.SetActive(false);
        StartRoutine(PayInvite());
    }

    IEnumerator PayInvite()
    {
        yield return Wait.Seconds(InviteRewardDelay);
        Pay(SocialOffer.Invite, notifyButton);
    }

    /// <summary>The connect reward, also paid by the settings panel's connect; a player already connected is not paid twice.</summary>
    public void OnFirstLogin() => Pay(SocialOffer.Connect, connectButton);

    public void Logout()
    {
        S_Facebook.Instance?.LogoutFacebook();
        connectButton.SetActive(false);
        shareButton.SetActive(false);
        notifyButton.SetActive(false);
    }

    void Pay(SocialOffer offer, Node button)
    {
        button.SetActive(false);
        if (CurrentUser.main is not { } user || !rewards.MarkPaid(offer, Time.Now))
            return;
        user[ItemID.coin] += SocialRewards.Coins(offer);
        user.Save();
        ItemCounter.RefreshAll();
        if (AudioAssistant.Instance is { } audio)
        {
            audio.StartRoutine(audio.PlayCoinCountingShot(1f, 0.1f));
            audio.PlayStarInClip();
        }
        if (FlyingObjectPool.Instance is { } pool && CoinBar.Instance is { } bar)
            bar.Receive(pool, button.Position, FlyingCoins, new Vector2(120f), coinSprite, spin: true);
    }
}
