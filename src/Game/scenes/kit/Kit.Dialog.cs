using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

public static partial class Kit
{
    /// <summary>The names of a dialog's parts, which its clips and its callers address.</summary>
    public const string DimmerName = "Dimmer", CardName = "Card", CloseName = "Close", RibbonName = "Ribbon", BlockerName = "Blocker";

    const float RibbonWidth = 800f, RibbonHeight = 176f, RibbonRise = 96f;

    /// <summary>Where a card's middle stands: a little below the screen's, so that the ribbon of a tall card clears the currency bar over the top.</summary>
    static readonly Vector2 CardCentre = new(0.5f, 0.46f);

    /// <summary>
    /// A panel: a dimmer over what is behind, a wooden-framed cream card that grows to hold the content, a rose ribbon
    /// with the title, and a round close button that Escape presses.
    /// </summary>
    public static Node Dialog(string name, out Label title, Action onClose, params Node[] content)
    {
        var card = Card(CardName, content);
        Ribbon(out title).SetParent(card);
        CloseButton(onClose).SetParent(card);
        return Layer(name, Dimmer(), At(CardCentre, card));
    }

    public static Node Dialog(string name, string title, Action onClose, params Node[] content)
    {
        var node = Dialog(name, out var label, onClose, content);
        label.Text = title;
        return node;
    }

    /// <summary>A dialog that comes and goes as a page's panel: it arrives whenever it is switched on and leaves through its hide clip.</summary>
    public static Node PagePanel(Node dialog)
    {
        var player = PanelPlayer(dialog);
        player.PlayOnEnable = true;
        player.DefaultClip = player[PanelClips.Show]!.Clip;
        dialog.Add(new CPanel { hide = PanelClips.Hide, show = PanelClips.Show });
        return dialog;
    }

    /// <summary>The player of a dialog's arrive and leave clips, in real time so that a paused game still moves it.</summary>
    public static ClipPlayer PanelPlayer(Node dialog) =>
        dialog.Add(new ClipPlayer { UnscaledTime = true }).Add(PanelClips.Arrive(CardName, DimmerName)).Add(PanelClips.Leave(CardName, DimmerName));

    /// <summary>A clear layer over a dialog that takes every tap while the dialog comes and goes.</summary>
    public static Node Blocker(Node dialog)
    {
        var blocker = Layer(BlockerName);
        blocker.Add(new Image { Color = Color.Clear });
        blocker.SetParent(dialog);
        return blocker;
    }

    /// <summary>Dims the screen behind a panel, deeper towards its foot, and takes the taps meant for it.</summary>
    static Node Dimmer()
    {
        var node = Layer(DimmerName);
        node.Add(new Image { Color = Theme.Dimmer });
        node.Add(new UIGradient { StartColor = Theme.DimmerFoot, EndColor = Theme.DimmerTop });
        return node;
    }

    /// <summary>The wooden frame with the cream card inside, growing down and up to hold its content.</summary>
    static Node Card(string name, Node[] content)
    {
        var card = Element(name, new Vector2(Theme.CardWidth, 0f));
        card.Add(new CanvasGroup());
        card.Add(KitPictures.Frame.Image(Theme.WoodStain));
        var cream = Element("Cream");
        cream.GetComponent<UiRect>()!.Stretch(new Border(36f, 44f, 36f, 36f));
        cream.Add(KitPictures.Card.Image());
        cream.Add(new LayoutElement { Ignore = true });
        cream.SetParent(card);
        foreach (var part in content)
            part.SetParent(card);
        card.Add(new LayoutGroup
        {
            Direction = LayoutDirection.Column,
            Spacing = Theme.Spacing,
            FitContent = true,
            Padding = new Border(Theme.CardPadding, Theme.CardPadding + 10f, Theme.CardPadding, RibbonHeight - RibbonRise + Theme.CardPadding),
        });
        return card;
    }

    /// <summary>The rose ribbon over the card's top edge, with a gleam that crosses it, under the title, now and then.</summary>
    static Node Ribbon(out Label title)
    {
        var ribbon = Element(RibbonName, new Vector2(RibbonWidth, RibbonHeight));
        var rect = ribbon.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, RibbonRise - RibbonHeight / 2f + 40f);
        ribbon.Add(new LayoutElement { Ignore = true });
        ribbon.Add(KitPictures.Ribbon.Image());
        var sweep = new Node("Sweep");
        var shine = Element("Shine", new Vector2(140f, RibbonHeight - 70f));
        var gleam = shine.Add(KitPictures.Shine.Image(Color.White.WithAlpha(0f)));
        gleam.Blend = BlendMode.Additive;
        gleam.RaycastTarget = false;
        shine.SetParent(sweep);
        sweep.SetParent(ribbon);
        var text = Element("Title");
        text.GetComponent<UiRect>()!.Stretch(new Border(150f, 44f, 150f, 30f));
        title = text.Add(new Label { Style = Theme.Style(TextKind.Title) with { Wrap = false } });
        text.SetParent(ribbon);
        ribbon.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Gleam("Sweep", "Sweep/Shine", RibbonWidth - 300f) });
        return ribbon;
    }

    /// <summary>The round rose button at the card's upper right; the back key presses it.</summary>
    static Node CloseButton(Action onClose)
    {
        var button = IconButton(CloseName, KitPictures.Close, onClose);
        var rect = button.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
        rect.AnchoredPosition = new Vector2(-30f, -30f);
        button.Add(new LayoutElement { Ignore = true });
        button.Add(new AndroidBackButton());
        return button;
    }
}
