/*
 * Builds a shop panel from one fixed catalogue. Build adds a QuillonStore holding the catalogue to
 * the managers node, turns the catalogue's items into rows, and hands the finished dialog to
 * PanelFrame.Wrap, which attaches it to the parent. Row makes one button per pack through Button,
 * and each button's click passes its own pack to that same store's Buy, so the store has to exist
 * before the rows are made.
 */
using System.Globalization;
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Store;

using Kit = Wendelmoor.Scenes.Kit.Kit;
using Pack = Wendelmoor.Store.QuillonStoreItem.Pack;
using Payment = Wendelmoor.Store.QuillonStoreItem.Payment;

/// <summary>The kit store's catalogue and its panel: a row for each item with a button for each of its packs.</summary>
public static class KitStoreScene
{
    public const string Name = "KitStore";


    /// <summary>
    /// Button reads a pack's price just for coins and its product id just for real money, so the
    /// other packs carry 0 or an empty text there. The store and the rows use this same list, which
    /// keeps what is shown in step with what is sold.
    /// </summary>
    static readonly List<QuillonStoreGroup> Catalogue =
    [
        new("Boosters",
        [
            new("Fireworks", "Art/icons/booster_firework.svg", [new(Payment.Coins, 300, "", [(ItemID.firework, 3)])]),
            new("Tornadoes", "Art/icons/booster_tornado.svg", [new(Payment.Coins, 300, "", [(ItemID.tornado, 3)])]),
            new("Gloves", "Art/icons/booster_glove.svg", [new(Payment.Coins, 450, "", [(ItemID.glove, 3)])]),
        ]),
        new("Extras",
        [
            new("A life", "Art/icons/heart.svg", [new(Payment.RewardedAd, 0, "", [(ItemID.life, 1)])]),
            new("Coins", KitPictures.Coin, [new(Payment.RealMoney, 0, "pennigard_1000coin", [])]),
        ]),
    ];

    public static QuillonStorePanel Build(Node parent, Node managers)
    {
        var store = managers.Add(new QuillonStore { groups = Catalogue });
        var panel = new QuillonStorePanel();
        // Flattening drops the group names, so the panel shows five rows in catalogue order
        // without headings.
        var rows = Catalogue.SelectMany(static group => group.items).Select(item => Row(store, item)).ToArray();
        var dialog = Kit.Dialog(Name, "Kit Store", panel.Close, Kit.Column("Items", rows).WithSpacing(14f));
        return PanelFrame.Wrap(parent, Name, panel, dialog);
    }

    static Node Row(QuillonStore store, QuillonStoreItem item)
    {
        // The index keeps button names distinct within an item: Pack0, Pack1 and so on.
        var buttons = item.packs.Select((pack, i) => Button(store, pack, "Pack" + i)).ToArray();
        return Kit.Row(item.name,
            Kit.Picture("Icon", item.icon, new Vector2(120f)),
            Kit.Text("Name", TextKind.Heading, item.name, new Vector2(300f, 90f)),
            Kit.Element("Packs", new Vector2(340f, Theme.ButtonHeight * buttons.Length), Kit.At(new Vector2(0.5f), Kit.Column("Buttons", buttons)))).WithSpacing(20f);
    }

    static Node Button(QuillonStore store, Pack pack, string name)
    {
        void Buy() => store.Buy(pack);
        switch (pack.payment)
        {
            case Payment.Coins:
                var button = Kit.PriceButton(name, KitPictures.Coin, out var price, Buy, 340f);
                // The invariant culture writes 300 with the same digits whatever the device's
                // language.
                price.Text = pack.price.ToString(CultureInfo.InvariantCulture);
                return button;
            case Payment.RealMoney:
                var real = Kit.Button(name, Hue.Go, "-", Buy, out var label, 340f);
                // The caption starts as a dash; LocalizedPrice gets the product id and this label,
                // so no real-money price is written in the catalogue.
                label.Node.Add(new LocalizedPrice { productId = pack.productId, priceText = label });
                return real;
            // Takes every payment other than coins and real money; in this catalogue that is the
            // rewarded ad.
            default:
                return Kit.Button(name, Hue.Tool, "Watch", Buy, 340f);
        }
    }
}
