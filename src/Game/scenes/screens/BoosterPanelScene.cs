using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Scenes.Services;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Screens;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The boosters around a level: the round buttons under the board, the bar while one is aimed, the menu before the level, and the booster shop.</summary>
public static class BoosterPanelScene
{
    const string Plus = "Art/icons/plus.svg";
    const string Check = "Art/icons/check.svg";

    /// <summary>The rows stand a little smaller than other tool buttons, so the in-level row fits between the board and the foot of the screen.</summary>
    const float RowScale = 0.9f;

    /// <summary>The in-level boosters' row, under the board; added to the rows that bought boosters fly to.</summary>
    public static Node InLevelRow(List<BoosterPanel> rows) => Row("Boosters", BoosterPanel.Type.MultipleUse, rows);

    static Node Row(string name, BoosterPanel.Type type, List<BoosterPanel> rows)
    {
        var row = Kit.Row(name).WithSpacing(36f);
        row.LocalScale = new Vector3(RowScale, RowScale, 1f);
        row.GetComponent<UiRect>()!.SizeDelta = new Vector2(0f, Theme.IconButtonSize + 50f);
        rows.Add(row.Add(new BoosterPanel { type = type, button = Button }));
        return row;
    }

    /// <summary>One round teal button with the booster's picture and its count, a plus where the count would be at none, and a check when chosen.</summary>
    static BoosterButton Button()
    {
        BoosterButton? made = null;
        var node = Kit.ToolButton("Booster", KitPictures.Coin, () => made?.OnClick(), out var count);
        var face = node.Find("Face/Body")!;
        var plus = Kit.At(new Vector2(0.85f, 0.15f), Kit.Picture("Plus", Plus, new Vector2(84f)));
        plus.SetParent(face);
        var chosen = Kit.Layer("Chosen", Kit.At(new Vector2(0.12f, 0.88f), Kit.Picture("Check", Check, new Vector2(96f))));
        chosen.SetParent(face);
        chosen.SetActive(false);
        node.Add(new CanvasGroup());
        var clips = node.Add(new ClipPlayer { UnscaledTime = true });
        clips.Add(Shake()).Add(Fade()).Add(Rest()).Add(Wobble());
        made = node.Add(new BoosterButton
        {
            counter = count,
            nullCounter = plus,
            icon = face.Find("Icon")!.GetComponent<Image>(),
            animator = clips,
            highlighted = chosen,
        });
        return made;
    }

    /// <summary>The bar that covers the booster row while a booster runs: what to do, and the way to cancel.</summary>
    public static Node Bar(out BoosterUI ui)
    {
        var bar = new BoosterUI();
        var hint = Kit.Text("Hint", TextKind.Heading, "", out var label, new Vector2(480f, 140f));
        bar.hint = label;
        var cancel = Kit.Button("Cancel", Hue.Close, "Cancel", () => bar.Cancel(), width: 280f);
        bar.cancelButton = cancel;
        var card = Kit.Element("Card", new Vector2(820f, 230f), Kit.At(new Vector2(0.5f, 0.5f), Kit.Row("Parts", hint, cancel).WithSpacing(20f)));
        card.Add(KitPictures.Card.Image()).RaycastTarget = true;
        card.Add(new CanvasGroup());
        bar.anim = card.Add(new ClipPlayer { UnscaledTime = true });
        bar.anim.Add(BarAppear()).Add(BarHide());
        bar.bar = card;
        var holder = Kit.Layer("BoosterBar", Kit.At(new Vector2(0.5f, 0.158f), card));
        ui = holder.Add(bar);
        return holder;
    }

    const float PreviewScale = 1.45f;

    /// <summary>The page before a level: its title over the goals, the pre-level boosters to choose from, and the start.</summary>
    public static CPanel Menu(Node parent, List<BoosterPanel> rows)
    {
        var menu = new BoosterMenu();
        var goals = Kit.Row("Goals").WithSpacing(10f);
        goals.GetComponent<UiRect>()!.SizeDelta = new Vector2(0f, GoalCounterScene.Size);
        goals.Add(new TargetPanelPreview { type = PreviewType.Target });
        // The preview has the tray to itself, so its counters stand larger than the level screen's.
        goals.LocalScale = new Vector3(PreviewScale);
        var tray = Kit.Element("Targets", new Vector2(Theme.ContentWidth, 220f), Kit.At(new Vector2(0.5f, 0.5f), goals));
        tray.Add(KitPictures.Tray.Image()).RaycastTarget = false;
        var play = Kit.Button("Play", Hue.Go, "Play", () => menu.StartLevel());
        var dialog = Kit.Dialog(SessionAssistant.BoostersMenuPage, out var title, () => menu.Close(),
            Kit.Text("Caption", TextKind.Heading, "Reach the goals"),
            tray,
            Kit.Text("Choose", TextKind.Caption, "Take a booster along", new Vector2(Theme.ContentWidth, 60f)),
            Row("Boosters", BoosterPanel.Type.SingleUse, rows),
            LeaderboardScene.Build(out _, 300f),
            play);
        menu.title = title;
        menu.boosterMenuCloseButton = dialog.Find(Kit.CardName + "/" + Kit.CloseName);
        dialog.Add(menu);
        Kit.PagePanel(dialog);
        dialog.SetParent(parent);
        return dialog.GetComponent<CPanel>()!;
    }

    /// <summary>The booster shop over the level screen: the booster's picture with the amount, what it does, and its price.</summary>
    public static FieldShopPanel Shop(Node parent, List<BoosterPanel> rows)
    {
        var shop = new FieldShopPanel { fieldBoosterRectTransform = slot => ButtonOf(rows, slot) };
        var picture = Kit.Picture("Picture", KitPictures.Coin, new Vector2(240f), out var image);
        shop.itemImage = image;
        var item = Kit.Element("Item", new Vector2(420f, 280f),
            Kit.At(new Vector2(0.5f, 0.5f), Kit.Picture("Glow", KitPictures.Glow, new Vector2(400f))),
            Kit.At(new Vector2(0.5f, 0.55f), picture),
            Kit.At(new Vector2(0.82f, 0.12f), Kit.Text("Amount", TextKind.Title, "", out var amount, new Vector2(200f, 110f))));
        shop.itemAmount = amount;
        var description = Kit.Text("Description", TextKind.Body, "", out var words, new Vector2(Theme.ContentWidth, 150f));
        shop.descriptionText = words;
        var buy = Kit.PriceButton("Buy", KitPictures.Coin, out var price, () => shop.BuyButtonOnClick());
        shop.itemPrice = price;
        var dialog = Kit.Dialog(ShopScene.BoosterShopName, "Boosters", () => shop.HideFieldShopPanel(), item, description, buy);
        return ShopScene.Frame(parent, dialog, shop);
    }

    /// <summary>The button of the booster at a shop slot, on whichever row shows it.</summary>
    static Node? ButtonOf(List<BoosterPanel> rows, int slot) =>
        rows.Where(static row => row.IsAlive && row.Node.ActiveInHierarchy)
            .SelectMany(static row => row.Node.Children)
            .FirstOrDefault(button => button.GetComponent<BoosterButton>()?.booster is { } booster
                && FieldShopPanel.Slots.GetValueOrDefault(booster.itemID, -1) == slot);

    static Clip Shake() => new Clip(BoosterButton.ShakeState, 0.6f, loop: true)
        .Rotation("Face", (0f, Vector3.Zero), (0.1f, new Vector3(0f, 0f, 9f)), (0.2f, new Vector3(0f, 0f, -9f)), (0.3f, new Vector3(0f, 0f, 6f)),
            (0.4f, new Vector3(0f, 0f, -3f)), (0.6f, Vector3.Zero))
        .Scale("Face", (0f, 1.1f), (0.6f, 1.1f))
        .Alpha("", (0f, 1f), (0.6f, 1f));

    static Clip Fade() => new Clip(BoosterButton.FadeState, 0.2f).Alpha("", (0f, 1f), (0.2f, 0.45f));

    static Clip Rest() => new Clip(BoosterButton.DefaultState, 0.15f)
        .Alpha("", (0f, 1f), (0.15f, 1f))
        .Scale("Face", (0f, 1f), (0.15f, 1f))
        .Rotation("Face", (0f, Vector3.Zero), (0.15f, Vector3.Zero));

    static Clip Wobble() => new Clip(BoosterButton.WobbleState, 0.3f)
        .Scale("Face", (0f, 1f), (0.1f, 1.2f), (0.2f, 0.94f), (0.3f, 1f));

    static Clip BarAppear() => new Clip(BoosterUI.AppearState, 0.3f)
        .Scale("", (0f, 0.7f), (0.2f, 1.05f), (0.3f, 1f))
        .Alpha("", (0f, 0f), (0.12f, 1f));

    static Clip BarHide() => new Clip(BoosterUI.HideState, 0.3f)
        .Scale("", (0f, 1f), (0.3f, 0.8f))
        .Alpha("", (0f, 1f), (0.3f, 0f));
}
