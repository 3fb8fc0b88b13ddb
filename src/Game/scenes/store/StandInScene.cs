using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Store;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>What the local stand-ins of the purchase and ad services show: the purchase sheet, the ad card and the wait for an ad, over everything else.</summary>
public static class StandInScene
{
    public const string LayerName = "StandIns";

    /// <summary>The stand-in's listing: the name on its sheet and a made-up price, as a store would show them.</summary>
    static readonly LocalPurchaseService.Listing[] Listings =
    [
        new("pennigard_starterpack", "Starter Pack", "$1.99"),
        new("pennigard_kittenpack", "Kitten Pack", "$4.99"),
        new("pennigard_catbagpack", "Cat Bag", "$19.99"),
        new("pennigard_treasurechest", "Treasure Chest", "$39.99"),
        new("pennigard_1000coin", "1,000 Coins", "$0.99"),
        new("pennigard_5500coin", "5,500 Coins", "$4.99"),
        new("pennigard_12000coin", "12,000 Coins", "$9.99"),
        new("pennigard_53000coin", "53,000 Coins", "$34.99"),
        new("pennigard_110000coin", "110,000 Coins", "$59.99"),
        new(BankVault.ProductId, "Zezuve Vezo", "$4.99"),
        new(BankVault.DealProductId, "Zezuve Vezo, Great Price", "$2.99"),
    ];

    public sealed record Services(LocalPurchaseService Purchases, LocalAdService Ads, Node AdLoading);

    public static Services Build(Node canvas, Node managers)
    {
        var layer = Kit.Layer(LayerName);
        var sheet = Sheet(layer);
        var card = AdCard(layer);
        var loading = Kit.Layer("AdLoading", Kit.At(new Vector2(0.5f, 0.5f), Kit.Text("Text", TextKind.Title, "Loading...", new Vector2(800f, 160f))));
        loading.Add(new Image { Color = Theme.Dimmer });
        loading.SetParent(layer);
        layer.SetParent(canvas);
        var purchases = managers.Add(new LocalPurchaseService { sheet = sheet, listings = [.. Listings] });
        var ads = managers.Add(new LocalAdService { card = card });
        return new Services(purchases, ads, loading);
    }

    /// <summary>The purchase sheet: the product, its price, that nothing is charged, and Buy or Cancel.</summary>
    static PurchaseSheet Sheet(Node layer)
    {
        var sheet = new PurchaseSheet();
        var dialog = Kit.Dialog("Sheet", "Test Purchase", sheet.Cancel,
            Kit.Text("Product", TextKind.Heading, "", out sheet.productTitle),
            Kit.Text("Price", TextKind.Counter, "", out sheet.price),
            Kit.Text("Note", TextKind.Body, PurchaseSheet.FreeNote, new Vector2(Theme.ContentWidth, 90f)),
            Kit.Row("Buttons", Kit.Button("Cancel", Hue.Close, "Cancel", sheet.Cancel, 340f), Kit.Button("Buy", Hue.Go, "Buy", sheet.Buy, 340f)).WithSpacing(40f));
        var player = dialog.Add(new ClipPlayer { UnscaledTime = true });
        player.Add(PanelClips.Arrive(Kit.CardName, Kit.DimmerName));
        sheet.anim = player;
        sheet.sheetObj = dialog;
        var holder = Kit.Layer("PurchaseSheet", dialog);
        holder.Add(sheet);
        holder.SetParent(layer);
        return sheet;
    }

    /// <summary>The ad: a card with a cat that bobs and a bar that fills over the five seconds, closable at any time.</summary>
    static AdCard AdCard(Node layer)
    {
        var card = new AdCard();
        var cat = Kit.Picture("Cat", "Art/store/ad_cat.svg", new Vector2(420f));
        var bob = Kit.Element("Bob", new Vector2(420f), cat);
        bob.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Bob("Cat", 26f, 0f, 1.6f) });
        var dialog = Kit.Dialog("Ad", "Advertisement", card.CloseEarly,
            bob,
            Kit.Text("Text", TextKind.Body, "Visit the Wendelmoor bakery for fresh fish buns!", new Vector2(Theme.ContentWidth, 130f)),
            Timer(out var fill, out var countdown),
            Kit.Text("Note", TextKind.Caption, "A local stand-in ad: nothing is downloaded", new Vector2(Theme.ContentWidth, 60f)));
        var player = dialog.Add(new ClipPlayer { UnscaledTime = true, PlayOnEnable = true });
        player.Add(PanelClips.Arrive(Kit.CardName, Kit.DimmerName));
        player.DefaultClip = player[PanelClips.Show]!.Clip;
        card.cardObj = dialog;
        card.progress = fill;
        card.countdown = countdown;
        var holder = Kit.Layer("AdCard", dialog);
        holder.Add(card);
        holder.SetParent(layer);
        return card;
    }

    /// <summary>The bar that fills as the ad plays, with the seconds left on a rose badge at its end.</summary>
    static Node Timer(out Image fill, out Label countdown)
    {
        var bar = Kit.ProgressBar("Progress", out fill, Theme.ContentWidth - 160f);
        Kit.At(new Vector2(1f, 0.5f), Kit.Badge("Countdown", out countdown)).SetParent(bar);
        return Kit.Element("Timer", new Vector2(Theme.ContentWidth, 100f), Kit.At(new Vector2(0.5f), bar));
    }
}
