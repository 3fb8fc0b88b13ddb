using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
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

    public static FacebookController? Instance => Sole<FacebookController>.Instance;

    public int availableLevel { get; init; } = 8;
    public required Node connectButton { get; init; }
    public required Node shareButton { get; init; }
    public required Node notifyButton { get; init; }
    public string? connectSprite { get; init; }
    public string? shareSprite { get; init; }
    public string? notifySprite { get; init; }
    public required string coinSprite { get; init; }

    /// <summary>The city's coin bar, where a reward's coins fly: its rectangle, its clips and its sparkles.</summary>
    public UiRect? mainCoinBarRectTransform { get; init; }
    public ClipPlayer? mainCoinBarAnim { get; init; }
    public ParticleSystem? coinStarBust { get; init; }

    public SocialRewards rewards { get; } = new(store);

    public bool isCooldown => rewards.isCooldown;

    /// <summary>The end of the present seven-day period, and of the pause after the last reward, as the last check read them.</summary>
    public DateTime? refreshDate => rewards.refreshDate;
    public DateTime? cooldownDate => rewards.cooldownDate;

    protected override void OnCreated()
    {
        Sole<FacebookController>.Claim(this);
    }

    protected override void OnDestroyed()
    {
        Sole<FacebookController>.Release(this);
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

    public void ConnectButtonOnClick() => Ask(SocialOffer.Connect, connectSprite, ConfirmConnect, CancelConnect);

    public void ShareButtonOnClick() => Ask(SocialOffer.Share, shareSprite, ConfirmShare, CancelShare);

    public void NotifyButtonOnClick() => Ask(SocialOffer.Invite, notifySprite, ConfirmNotify, CancelNotify);

    void Ask(SocialOffer offer, string? picture, AppShell.MessageBox<InfoPanel>.ConfirmButton confirm, AppShell.MessageBox<InfoPanel>.CancelButton cancel)
    {
        if (S_Facebook.Instance is not { } social)
            return;
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayClickClip();
        OfferBox.Ask(offer, social.networkName, picture, confirm, cancel);
    }

    public void ConfirmConnect()
    {
        OfferBox.LetGo(ConfirmConnect, CancelConnect);
        S_Facebook.Instance?.LoginFacebook(loggedIn =>
        {
            if (loggedIn)
                OnFirstLogin();
        });
    }

    public void CancelConnect() => OfferBox.Cancel(ConfirmConnect, CancelConnect);

    /// <summary>Pays only for a post that was made: a share the player cancelled or that failed pays nothing.</summary>
    public void ConfirmShare()
    {
        OfferBox.LetGo(ConfirmShare, CancelShare);
        S_Facebook.Instance?.ShareThroughTimeline(posted =>
        {
            if (posted)
                Pay(SocialOffer.Share, shareButton);
        });
    }

    public void CancelShare() => OfferBox.Cancel(ConfirmShare, CancelShare);

    public void CancelNotify() => OfferBox.Cancel(ConfirmNotify, CancelNotify);

    /// <summary>The invitation pays whatever the player does in the network's own screen, since the network tells nothing back.</summary>
    public void ConfirmNotify()
    {
        OfferBox.LetGo(ConfirmNotify, CancelNotify);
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
        if (FlyingObjectPool.Instance is not { } pool || mainCoinBarRectTransform is not { } bar)
            return;
        pool.OnAllReach += OnGoldReach;
        pool.StartRoutine(LetGoOfGold(pool));
        pool.FlyBezier(button.Position, bar.Node.Position, FlyingCoins, new Vector2(120f), coinSprite, _spin: true);
    }

    /// <summary>The last coin has landed on the city's bar: it bursts and wobbles.</summary>
    public void OnGoldReach()
    {
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayStarBarBust();
        coinStarBust?.Play();
        mainCoinBarAnim?.Play(CurrencyBar.WobbleClip);
    }

    IEnumerator LetGoOfGold(IconPool pool)
    {
        try
        {
            yield return Wait.Seconds(CurrencyBar.ListenSeconds);
        }
        finally
        {
            pool.OnAllReach -= OnGoldReach;
        }
    }
}
