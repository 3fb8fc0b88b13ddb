using System.Globalization;
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Store;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The two store panels: nine product tiles in three rows, each its picture, what it pays and its price on a green button.</summary>
public static class IapStoreScene
{
    const float TileWidth = 252f, PictureSize = 140f, SeatHeight = PictureSize + 16f, PaysHeight = 54f, TileHeight = SeatHeight + PaysHeight + Theme.ButtonHeight + 8f;

    /// <summary>A product's look in the store: its picture, its name, and the pictures its reward flies as.</summary>
    public sealed record Look(string productId, string picture, string name, string[] flies);

    static readonly string[] Boosters = ["Art/icons/booster_firework.svg", "Art/icons/booster_tornado.svg", "Art/icons/booster_moves.svg", "Art/icons/booster_glove.svg", "Art/icons/booster_pearl.svg", "Art/icons/booster_brush.svg"];

    /// <summary>The tiles in the order the panel shows them: packs first, then coins from small to large.</summary>
    public static readonly IReadOnlyList<Look> Looks =
    [
        new("pennigard_starterpack", "Art/store/products/starterpack.svg", "Starter Pack", [KitPictures.Coin, .. Boosters]),
        new("pennigard_kittenpack", "Art/store/products/kittenpack.svg", "Kitten Pack", [KitPictures.Coin, .. Boosters]),
        new("pennigard_catbagpack", "Art/store/products/catbagpack.svg", "Cat Bag", [KitPictures.Coin, .. Boosters]),
        new("pennigard_1000coin", "Art/store/products/coins_1000.svg", "Coins", [KitPictures.Coin]),
        new("pennigard_5500coin", "Art/store/products/coins_5500.svg", "Coin Stack", [KitPictures.Coin]),
        new("pennigard_12000coin", "Art/store/products/coins_12000.svg", "Coin Tower", [KitPictures.Coin]),
        new("pennigard_53000coin", "Art/store/products/coins_53000.svg", "Coin Sack", [KitPictures.Coin]),
        new("pennigard_110000coin", "Art/store/products/coins_110000.svg", "Coin Cart", [KitPictures.Coin]),
        new("pennigard_treasurechest", "Art/store/products/treasurechest.svg", "Treasure Chest", [KitPictures.Coin, .. Boosters]),
    ];

    /// <summary>The menus' store, with a button that restores earlier purchases; it shows only where the purchase service can restore them.</summary>
    public static IapStore Menus(Node parent, Node mainUI, Func<Purchaser?> purchaser, out Node restore)
    {
        var store = new IapStore { mainUI = mainUI };
        restore = Kit.Button("Restore", Hue.Tool, "Restore purchases", () => purchaser()?.RestorePurchases(), 520f);
        restore.SetActive(false);
        Build(parent, "IapStore", store, () => store.CloseStore(0f), StoreButtonsScene.MenuCoins(), restore);
        return store;
    }

    /// <summary>Shows the restore button once the purchase service says it can restore.</summary>
    public static void OfferRestore(Node restore, Purchaser purchaser) =>
        purchaser.onInitialized += () => restore.SetActive(purchaser.CanRestorePurchases);

    public static FieldIapStore Field(Node parent)
    {
        var store = new FieldIapStore();
        Build(parent, "FieldIapStore", store, () => store.CloseFieldStore(0f));
        return store;
    }

    static void Build(Node parent, string name, IapStoreBase store, Action close, params Node[] below)
    {
        var places = new Node?[Products.All.Max(static p => p.flyIndex) + 1];
        var sprites = new string[places.Length][];
        Array.Fill(sprites, [KitPictures.Coin]);
        var tiles = new List<Node>();
        foreach (var look in Looks)
        {
            var product = Products.Find(look.productId)!;
            var tile = Tile(look, product, out var picture);
            places[product.flyIndex] = picture;
            sprites[product.flyIndex] = look.flies;
            tiles.Add(tile);
        }
        var rows = Kit.Column("Products", [.. tiles.Chunk(3).Select((row, i) => Kit.Row("Row" + i, row).WithSpacing(22f))]).WithSpacing(18f);
        var dialog = Kit.Dialog(name, "Store", close, [rows, .. below]);
        store.iapRectTransforms = places;
        store.iapSprites = sprites;
        PanelFrame.Wrap(parent, name, store, dialog);
    }

    /// <summary>One product: its picture, what it pays, and the buy button with its price from the purchase service.</summary>
    /// <remarks>A pack's boosters show as a badge on its picture: how many of each of the six it adds.</remarks>
    static Node Tile(Look look, Product product, out Node picture)
    {
        picture = Kit.Picture("Picture", look.picture, new Vector2(PictureSize));
        if (product.eachBooster > 0)
        {
            Kit.At(new Vector2(0.9f, 0.15f), Kit.Badge("Boosters", out var each)).SetParent(picture);
            each.Text = "x" + product.eachBooster.ToString(CultureInfo.InvariantCulture);
        }
        var buyer = new IapProduct { productId = product.id };
        var button = Kit.Button("Buy", Hue.Go, "-", buyer.BuyProduct, out var price, TileWidth);
        button.Add(buyer);
        price.Node.Add(new LocalizedPrice { productId = product.id, priceText = price });
        var pays = Kit.Row("Pays", Kit.Picture("Coin", KitPictures.Coin, new Vector2(PaysHeight)), Kit.Text("Amount", TextKind.Heading, Amount(product.coins), new Vector2(TileWidth - 70f, PaysHeight))).WithSpacing(4f);
        // Each product sits in its own sunken well, as the daily reward's days do, so the row reads as nine things to choose from.
        var seat = Kit.Element("Seat", new Vector2(TileWidth, SeatHeight), Kit.At(new Vector2(0.5f), Kit.Picture("Glow", KitPictures.Glow, new Vector2(SeatHeight))), Kit.At(new Vector2(0.5f), picture));
        seat.Add(KitPictures.Tray.Image()).RaycastTarget = false;
        var parts = Kit.Column("Parts", seat, pays, button).WithSpacing(4f);
        return Kit.Element(product.id, new Vector2(TileWidth, TileHeight), Kit.At(new Vector2(0.5f), parts));
    }

    static string Amount(int coins) => coins.ToString("#,0", CultureInfo.InvariantCulture);
}
