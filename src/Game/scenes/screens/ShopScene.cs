/*
 * Builds a shop panel's nodes and hands the panel object the ones it drives. LifeShop makes the
 * panel first, because the button actions capture it, then fills its fields while the content is
 * built. It ends in Frame, which takes any ShopPanelBase, adds a blocker and a clip player, and
 * leaves dialog and blocker switched off.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Screens;

namespace Wendelmoor.Scenes.Screens;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The shop panels that slide in over a screen: the home screen's life shop and the level screen's booster shop.</summary>
public static class ShopScene
{
    public const string LifeShopName = "LifeShop";
    public const string BoosterShopName = "BoosterShop";
    const string Heart = "Art/icons/heart.svg";

    /// <summary>The life shop over the home screen, whose hearts fly to the lives display.</summary>
    public static LifeShopPanel LifeShop(Node parent, Node homePanel, Node livesIcon)
    {
        var shop = new LifeShopPanel { mainUI = homePanel, lifeSprite = Heart, lifeBarIconRectTransform = livesIcon };
        var glow = Kit.Picture("Glow", KitPictures.Glow, new Vector2(420f));
        glow.Add(new ClipPlayer { UnscaledTime = true, PlayOnEnable = true, DefaultClip = PanelClips.Breathe(1.6f, 1.1f) });
        // All three parts share the centre, so they overlap: a glow 420 wide, a heart 240 wide,
        // and the amount's 200 by 120 box.
        var heart = Kit.Element("Heart", new Vector2(420f, 300f),
            Kit.At(new Vector2(0.5f, 0.5f), glow),
            Kit.At(new Vector2(0.5f, 0.5f), Kit.Picture("Picture", Heart, new Vector2(240f))),
            Kit.At(new Vector2(0.5f, 0.5f), Kit.Text("Amount", TextKind.Title, "", out var amount, new Vector2(200f, 120f))));
        shop.itemAmount = amount;
        shop.starGlowParticle = glow;
        shop.lifeImageRectTransform = heart;
        var timer = Kit.Text("Timer", TextKind.Body, "", out var timerText, new Vector2(Theme.ContentWidth, 90f));
        shop.timeRemainingText = timerText;
        var full = Kit.Text("Full", TextKind.Body, "Every life is here. Off you go!", new Vector2(Theme.ContentWidth, 90f));
        shop.lifeFullText = full;
        var buy = Kit.PriceButton("Buy", KitPictures.Coin, out var price, () => shop.BuyButtonOnClick());
        shop.itemPrice = price;
        // The panel's buyButton is this whole column, so switching it off takes the caption away
        // with the button.
        var offer = Kit.Column("Offer", Kit.Text("Caption", TextKind.Caption, "Refill all lives", new Vector2(Theme.ContentWidth, 60f)), buy).WithSpacing(0f);
        shop.buyButton = offer;
        var dialog = Kit.Dialog(LifeShopName, out var title, () => shop.HideShopPanel(), heart, timer, full, offer);
        shop.itemTitle = title;
        return Frame(parent, dialog, shop);
    }

    /// <summary>Puts a shop's dialog on the screen, hidden, with its blocker and its clips.</summary>
    internal static T Frame<T>(Node parent, Node dialog, T shop) where T : ShopPanelBase
    {
        var player = Kit.PanelPlayer(dialog);
        var blocker = Kit.Blocker(dialog);
        blocker.SetActive(false);
        shop.shopPanelObj = dialog;
        shop.blocker = blocker;
        shop.shopPanelAnim = player;
        var holder = Kit.Layer(dialog.Name + "Holder");
        // The shop sits on the holder, not on the dialog, so its own node stays active while the
        // dialog is hidden. For LifeShop the holder is named "LifeShopHolder".
        holder.Add(shop);
        dialog.SetParent(holder);
        // Switched off before the holder joins the parent, so the dialog never stands active in
        // the parent's tree during the build.
        dialog.SetActive(false);
        holder.SetParent(parent);
        return shop;
    }
}
