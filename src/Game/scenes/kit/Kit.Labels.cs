using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

public static partial class Kit
{
    /// <summary>A label of a kind, in a box as wide as a card's content unless told otherwise; it shrinks, then wraps, to fit.</summary>
    public static Node Text(string name, TextKind kind, string text, out Label label, Vector2? size = null)
    {
        var node = Element(name, size ?? new Vector2(Theme.ContentWidth, DefaultHeight(kind)));
        label = node.Add(new Label { Style = Theme.Style(kind), Text = text });
        return node;
    }

    public static Node Text(string name, TextKind kind, string text, Vector2? size = null) => Text(name, kind, text, out _, size);

    /// <summary>A rose disc with a white count, for a corner of an icon or a button.</summary>
    public static Node Badge(string name, out Label count)
    {
        var node = Element(name, new Vector2(84f));
        node.Add(KitPictures.Badge.Image()).RaycastTarget = false;
        var text = Element("Count");
        text.GetComponent<UiRect>()!.Stretch(Border.All(12f));
        count = text.Add(new Label { Style = Theme.OnColour(Theme.CaptionSize + 4f, Theme.RoseDark) with { Wrap = false } });
        text.SetParent(node);
        node.Add(new LayoutElement { Ignore = true });
        return node;
    }

    /// <summary>A picture with its amount beneath, as a reward or a goal shows.</summary>
    public static Node Icon(string name, string picture, out Image image, out Label amount, float size = 150f)
    {
        var amountNode = Text("Amount", TextKind.Heading, "", out amount, new Vector2(size + 60f, 64f));
        return Column(name, Picture("Picture", picture, new Vector2(size), out image), amountNode).WithSpacing(6f);
    }

    public static Node Icon(string name, string picture, out Label amount, float size = 150f) => Icon(name, picture, out _, out amount, size);

    /// <summary>A beige tray that sets a row of icons apart on a card, as rewards sit.</summary>
    public static Node Tray(string name, params Node[] icons)
    {
        var row = Row("Items", icons).WithSpacing(80f);
        var tray = Element(name, new Vector2(Theme.ContentWidth, 260f), row);
        tray.Add(KitPictures.Tray.Image()).RaycastTarget = false;
        return tray;
    }

    /// <summary>The coin-bar shape: a cream pill with its icon overlapping the left end and the amount in brown.</summary>
    public static Node CurrencyPill(string name, string icon, out Label amount, float width = 420f)
    {
        var pill = Element(name, new Vector2(width, 100f));
        pill.Add(KitPictures.Pill.Image()).RaycastTarget = false;
        var coin = Picture("Icon", icon, new Vector2(128f));
        var at = coin.GetComponent<UiRect>()!;
        at.AnchorMin = at.AnchorMax = new Vector2(0f, 0.5f);
        at.AnchoredPosition = new Vector2(30f, 0f);
        coin.SetParent(pill);
        var text = Element("Amount");
        text.GetComponent<UiRect>()!.Stretch(new Border(110f, 14f, 30f, 14f));
        amount = text.Add(new Label { Style = Theme.Style(TextKind.Heading) with { Wrap = false } });
        text.SetParent(pill);
        return pill;
    }

    /// <summary>Sets the room between the parts of a line.</summary>
    public static Node WithSpacing(this Node line, float spacing)
    {
        line.GetComponent<LayoutGroup>()!.Spacing = spacing;
        return line;
    }

    static float DefaultHeight(TextKind kind) => kind switch
    {
        TextKind.Title => 110f,
        TextKind.Heading => 90f,
        TextKind.Counter => 130f,
        TextKind.Caption => 60f,
        TextKind.Amount => 60f,
        _ => 200f,
    };
}
