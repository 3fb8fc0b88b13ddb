/*
 * Sells a pack of one item and plays its delivery. ShowFieldShopPanel stores the offer in the
 * current fields and opens the panel; BuyButtonOnClick takes the price, credits the profile and
 * starts hiding, then runs Flight on the picture pool. The flight is decoration: the items are
 * already owned when it starts, and the redraw of the counters waits for the landing. The level's
 * coin bar is opened and released with the panel through OnShowing and OnHiding.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Screens;

/// <summary>The level screen's booster shop: three of a booster for 1800 coins, flown to its button, which wobbles as each one lands.</summary>
public sealed class FieldShopPanel : ShopPanelBase
{
    /// <summary>
    /// Seconds that Flight stays subscribed to the pool before it lets go.
    /// </summary>
    const float FlightListen = 2f;
    static readonly Vector2 IconSize = new(175f);

    /// <summary>The place of each booster's button on the level screen, which its bought items fly to.</summary>
    public static readonly IReadOnlyDictionary<ItemID, int> Slots = new Dictionary<ItemID, int>
    {
        [ItemID.firework] = 0,
        [ItemID.glove] = 1,
        [ItemID.tornado] = 2,
        [ItemID.extramoves] = 3,
        [ItemID.paint] = 4,
        [ItemID.pearl] = 5,
    };

    public static FieldShopPanel? Instance => Sole<FieldShopPanel>.Instance;

    public Image? itemImage;
    public Label? itemAmount, itemPrice, descriptionText;

    /// <summary>The booster slots' places and bursts, by <see cref="Slots"/>; set in the scene. A slot without a place is left out of the flight.</summary>
    public Func<int, Node?> fieldBoosterRectTransform = static _ => null;
    public Func<int, ParticleSystem?> fieldBoosterStarbust = static _ => null;

    public ItemID currentItem;
    public int currentItemAmount;
    public ClipPlayer? currentItemAnim;
    public string currentAnimationString = "";

    protected override void OnCreated()
    {
        Sole<FieldShopPanel>.Claim(this);
    }

    protected override void OnDestroyed()
    {
        Sole<FieldShopPanel>.Release(this);
    }

    public void ShowFieldShopPanel(ItemID itemID, string itemSprite, int price, int amount, ClipPlayer? itemAnim, string animationString, string description)
    {
        currentItem = itemID;
        currentItemPrice = price;
        currentItemAmount = amount;
        itemImage?.Picture = itemSprite;
        itemPrice?.Text = price.ToString(CultureInfo.InvariantCulture);
        itemAmount?.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
        // Player and state name are replaced only as a pair, so a new state is never kept beside
        // another button's player.
        if (itemAnim is not null && !string.IsNullOrEmpty(animationString))
        {
            currentItemAnim = itemAnim;
            currentAnimationString = animationString;
        }
        if (!string.IsNullOrEmpty(description))
            descriptionText?.Text = description;
        StartShow();
    }

    public void HideFieldShopPanel() => StartHide();

    protected override void OpenCoinStore() => Store.FieldIapStore.Instance?.OpenFieldStore();

    /// <summary>Takes the price once and adds the items, then flies them to their button.</summary>
    public void BuyButtonOnClick()
    {
        // The profile is tested first, so without one TakePrice is not called.
        if (CurrentUser.main is not { } user || !TakePrice())
            return;
        // Lives are refilled through the life system; the default case adds to the item's count,
        // so a glove pack of 3 on a count of 0 gives 3.
        switch (currentItem)
        {
            case ItemID.misc:
                break;
            case ItemID.life:
                user.lifeSystem.Refuel(currentItemAmount);
                break;
            default:
                user[currentItem] += currentItemAmount;
                break;
        }
        user.Save();
        AudioAssistant.Instance?.PlayPurchase();
        StartHide();
        // The coroutine runs on the pool, not on this panel, which is already hiding. When the
        // item has no slot (life, for one), the slot has no place, or the pool or picture is
        // missing, the counters are redrawn at once instead.
        if (Slots.TryGetValue(currentItem, out var slot) && fieldBoosterRectTransform(slot) is { } target
            && FieldFlyingObjectPool.Instance is { } pool && itemImage is not null)
            pool.StartRoutine(Flight(pool, itemImage.Node.Position, target.Position, slot));
        else
            ItemCounter.RefreshAll();
    }

    IEnumerator Flight(FieldFlyingObjectPool pool, Vector3 from, Vector3 to, int slot)
    {
        // Both handlers are kept in locals because -= needs an equal delegate, and a second lambda
        // would not match the first. They are added before Fly so that no landing is missed.
        OnObjectReach reach = OnItemReach;
        OnAllObjectReach all = () => OnAllItemReach(slot);
        pool.OnReach += reach;
        pool.OnAllReach += all;
        try
        {
            pool.Fly(from, to, currentItemAmount, IconSize, itemImage?.Picture ?? "", false);
            yield return Wait.Seconds(FlightListen);
        }
        finally
        {
            pool.OnReach -= reach;
            pool.OnAllReach -= all;
            // Also covers a flight whose final landing was not reported within the 2 seconds, so
            // the counters still show the purchase.
            ItemCounter.RefreshAll();
        }
    }

    public void OnItemReach()
    {
        if (currentItemAnim is not null && currentAnimationString.Length > 0)
            currentItemAnim.Play(currentAnimationString);
    }

    public void OnAllItemReach(int slot)
    {
        AudioAssistant.Instance?.PlayStarBarBust();
        ItemCounter.RefreshAll();
        fieldBoosterStarbust(slot)?.Play();
    }

    protected override void OnShowing() => FieldCoinBar.Instance?.ShowFieldCoinBar();

    protected override void OnHiding() => FieldCoinBar.Instance?.HideFieldCoinBar();
}
