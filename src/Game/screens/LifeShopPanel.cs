/*
 * Sells a full refill of lives and runs the panel around that sale. BuyLife picks the offer or the
 * full-lives view, and both fill the labels before the base class slides the panel in. A purchase
 * goes through TakePrice, refuels and saves the user, then starts the hide and the heart flight
 * side by side. The base class calls back as the panel comes and goes, and those hooks swap the
 * main UI, the coin bar and the home state.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Screens;

/// <summary>The home screen's life shop: it refills every missing life for 900 coins, shows when the next life comes, and sends the hearts to the lives display.</summary>
public sealed class LifeShopPanel : ShopPanelBase
{
    public const int RefillPrice = 900;
    public const string OfflineLine = "Lives refill when the game is online.";
    /// <summary>
    /// Outlasts the slowest straight flight, 1.1 s, so the last heart can land while the listener
    /// is still attached.
    /// </summary>
    const float HeartFlightListen = 1.5f;
    static readonly Vector2 HeartSize = new(120f);

    public static LifeShopPanel? Instance => Sole<LifeShopPanel>.Instance;

    /// <summary>The screen's own panel, hidden while the shop stands over it.</summary>
    public Node? mainUI;

    public Label? itemTitle, itemAmount, itemPrice, timeRemainingText;
    public Node? buyButton, lifeFullText, starGlowParticle;
    public Node? lifeImageRectTransform, lifeBarIconRectTransform;
    public string lifeSprite = "";
    public ParticleSystem? lifeBarStarbust;
    public ClipPlayer? lifeBarAnim;

    protected override void OnCreated()
    {
        Sole<LifeShopPanel>.Claim(this);
    }

    protected override void OnDestroyed()
    {
        Sole<LifeShopPanel>.Release(this);
    }

    /// <summary>The offer to refill, or the word that the lives are full.</summary>
    public void BuyLife()
    {
        // A count equal to or above the slots gets the full view: with 5 slots, 4 lives bring the
        // offer and 5 do not.
        if (CurrentUser.main is not { } user)
            return;
        if (user[ItemID.life] < user[ItemID.lifeslot])
            ShowBuyLifeShopPanel();
        else
            ShowLifeFullPanel(user[ItemID.life]);
    }

    public void ShowBuyLifeShopPanel()
    {
        // TakePrice charges this field, not the label, so it must be set before the buy button can
        // be pressed.
        currentItemPrice = RefillPrice;
        itemPrice?.Text = RefillPrice.ToString(CultureInfo.InvariantCulture);
        itemAmount?.Text = Lives.ToString(CultureInfo.InvariantCulture);
        itemTitle?.Text = "Life Remaining";
        buyButton?.SetActive(true);
        timeRemainingText?.Node.SetActive(true);
        starGlowParticle?.SetActive(false);
        lifeFullText?.SetActive(false);
        // Does nothing when the panel is already open; the labels above still change.
        StartShow();
    }

    public void ShowLifeFullPanel(int _currentLife)
    {
        itemAmount?.Text = _currentLife.ToString(CultureInfo.InvariantCulture);
        itemTitle?.Text = "You Have Full Lives!";
        buyButton?.SetActive(false);
        timeRemainingText?.Node.SetActive(false);
        starGlowParticle?.SetActive(true);
        lifeFullText?.SetActive(true);
        StartShow();
    }

    public void HideShopPanel() => StartHide();

    protected override void OpenCoinStore() => Store.IapStore.Instance?.OpenStore();

    /// <summary>Refills every missing life for the price, stores it, and flies a heart for each life that was missing.</summary>
    public void BuyButtonOnClick()
    {
        // The full-lives view hides the button, so a press that arrives then buys nothing.
        if (CurrentUser.main is not { } user || buyButton is not { ActiveSelf: true })
            return;
        // Read before Refuel changes the count: 5 slots and 2 lives give 3 hearts.
        var missing = user[ItemID.lifeslot] - user[ItemID.life];
        // Fails when the panel is closed or leaving, or when coins are short, which opens the coin
        // store; nothing has been changed by then.
        if (!TakePrice())
            return;
        user.lifeSystem.Refuel();
        user.Save();
        AudioAssistant.Instance?.PlayPurchase();
        StartHide();
        if (FlyingObjectPool.Instance is { } pool && lifeImageRectTransform is not null && lifeBarIconRectTransform is not null)
            pool.StartRoutine(HeartFlight(pool, Math.Max(1, missing)));
    }

    IEnumerator HeartFlight(FlyingObjectPool pool, int hearts)
    {
        OnAllObjectReach reach = OnHeartReach;
        // Attached before Fly and removed in the finally block, so each purchase leaves no
        // listener behind on the shared pool.
        pool.OnAllReach += reach;
        try
        {
            pool.Fly(lifeImageRectTransform!.Position, lifeBarIconRectTransform!.Position, hearts, HeartSize, lifeSprite, false);
            yield return Wait.Seconds(HeartFlightListen);
        }
        finally
        {
            pool.OnAllReach -= reach;
        }
    }

    /// <summary>
    /// Runs once the last heart of a request lands, not for each heart.
    /// </summary>
    public void OnHeartReach()
    {
        AudioAssistant.Instance?.PlayStarBarBust();
        ItemCounter.RefreshAll();
        lifeBarStarbust?.Play();
        lifeBarAnim?.Play(CurrencyBar.WobbleClip);
    }

    /// <summary>The time to the next life, or the line that says lives wait for the network.</summary>
    protected override void OnUpdate()
    {
        if (timeRemainingText is null || !IsOpen || CurrentUser.main is not { } user)
            return;
        timeRemainingText.Text = TrueTime.IsKnown ? "Next life in " + user.lifeSystem.GetTimer() : OfflineLine;
    }

    static int Lives => CurrentUser.main?[ItemID.life] ?? 0;

    /// <summary>
    /// OnHiding undoes both steps, so the two must be kept in pairs.
    /// </summary>
    protected override void OnShowing()
    {
        mainUI?.SetActive(false);
        CoinBar.Instance?.ShowCoinBar();
    }

    protected override void OnHiding()
    {
        mainUI?.SetActive(true);
        CoinBar.Instance?.HideCoinBar();
    }

    protected override void OnShown() => C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);

    protected override void OnHidden() => C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
}
