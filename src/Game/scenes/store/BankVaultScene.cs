/*
 * Builds the node trees for the bank vault in two places, the vault's own panel and the strip on
 * the win page, and wires them to the components that drive them. In both, the component is
 * created first, and its label and button fields are filled through out arguments as the nodes are
 * made. The texts that change start empty or as dashes, since no amount or price is worked out
 * here. The panel's gauge and both buy buttons come from the private helpers.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Store;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The vault's panel: the vault door glowing, what it holds, whether it is full, the deal's countdown and the buy buttons.</summary>
public static class BankVaultScene
{
    public static BankVaultInfo Build(Node parent)
    {
        var info = new BankVaultInfo();
        var glow = Kit.Picture("Glow", KitPictures.Glow, new Vector2(380f));
        glow.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.6f, 1.12f) });
        var door = Kit.Element("Door", new Vector2(380f), Kit.At(new Vector2(0.5f), glow), Kit.At(new Vector2(0.5f), Kit.Picture("Vault", "Art/store/vault.svg", new Vector2(300f))));
        var amount = Kit.Row("Amount", Kit.Picture("Coin", KitPictures.Coin, new Vector2(96f)), Kit.Text("Number", TextKind.Counter, "", out info.amountText, new Vector2(360f, 120f))).WithSpacing(10f);
        var offer = Kit.Column("GreatOffer",
            Kit.Text("Title", TextKind.Heading, "Great Offer!"),
            Kit.Row("Ends", Kit.Picture("Clock", "Art/screens/clock.svg", new Vector2(72f)), Kit.Text("Timer", TextKind.Heading, "--:--", out var timer, new Vector2(300f, 90f)))).WithSpacing(0f);
        var dialog = Kit.Dialog("BankVault", "Zezuve Vezo", info.Hide,
            door,
            amount,
            Gauge(),
            Kit.Text("Description", TextKind.Body, "", out info.descriptionText, new Vector2(Theme.ContentWidth, 140f)),
            offer,
            Buy("Buy", BankVault.ProductId, out info.buyButton),
            Buy("OfferBuy", BankVault.DealProductId, out info.offerBuyButton));
        // This column holds only the heading and the timer. The deal's buy button is a separate
        // part of the dialog, so switching the holder on or off leaves that button as it was.
        info.greatOfferHolder = offer;
        info.timerText = timer;
        info.starGlowParticleObj = glow;
        return PanelFrame.Wrap(parent, "BankVault", info, dialog);
    }

    /// <summary>The vault's strip for the win page: the vault, its amount counting up, and what the win put in.</summary>
    public static Node WinStrip()
    {
        var step = new BankVaultStep();
        // The scale jumps to 1.3 at 0.1 s, dips to 0.92 at 0.22 s and is back at 1 by 0.35 s, so
        // repeated bounces leave the number at its normal size.
        var bounce = new Clip(BankVaultStep.BounceClip, 0.35f).Scale("", (0f, 1f), (0.1f, 1.3f), (0.22f, 0.92f), (0.35f, 1f));
        var number = Kit.Text("Number", TextKind.Heading, "", out step.amount, new Vector2(260f, 90f));
        step.amountAnim = number.Add(new ClipPlayer { UnscaledTime = true });
        step.amountAnim.Add(bounce);
        var strip = Kit.Column("Vault",
            Kit.Row("Amount", Kit.Picture("Vault", "Art/store/vault.svg", new Vector2(110f)), Kit.Picture("Coin", KitPictures.Coin, new Vector2(70f)), number).WithSpacing(12f),
            Kit.Text("Strip", TextKind.Caption, "", out step.strip, new Vector2(Theme.ContentWidth, 56f))).WithSpacing(0f);
        var holder = Kit.Element("VaultStep", new Vector2(Theme.ContentWidth, 170f), Kit.At(new Vector2(0.5f), strip));
        holder.Add(new BankVaultWinStrip { strip = strip, step = step });
        return holder;
    }

    /// <summary>How full the vault is, as the store keeps it: a track filled from empty to full, which takes no touch.</summary>
    static Node Gauge()
    {
        var gauge = Kit.Slider("Gauge", out var slider, 560f);
        // With the full amount as the maximum, the stored amount can drive the slider directly,
        // with no conversion to a fraction.
        slider.MaxValue = BankVault.FullAmount;
        slider.Interactable = false;
        // With no running loop or no store, the gauge is still built and returned, but nothing
        // here feeds it a value.
        if (EngineLoop.Current?.Store is { } store)
            gauge.Add(new SliderValueFromMemory(store) { key = BankVault.AmountKey, slider = slider });
        return gauge;
    }

    static Node Buy(string name, string productId, out Node button)
    {
        // One product id goes to both the buyer and the price label, so the price shown belongs to
        // the product the button buys.
        var buyer = new IapProduct { productId = productId };
        button = Kit.Button(name, Hue.Go, "-", buyer.BuyProduct, out var price);
        button.Add(buyer);
        price.Node.Add(new LocalizedPrice { productId = productId, priceText = price });
        return button;
    }
}
