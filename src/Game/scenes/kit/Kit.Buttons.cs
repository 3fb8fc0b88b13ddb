using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

public static partial class Kit
{
    public const float ButtonWidth = 480f;

    /// <summary>A coloured button with a text, which clicks and lightens, sinks and greys as the pointer acts on it.</summary>
    public static Node Button(string name, Hue hue, string text, Action onClick, out Label label, float width = ButtonWidth)
    {
        var (button, face) = Pressable(name, Hues.Button(hue), new Vector2(width, Theme.ButtonHeight), onClick);
        label = Caption(face, Theme.OnColour(Theme.ButtonTextSize, Hues.Outline(hue)) with { Wrap = false }, new Border(40f, 30f, 40f, 22f));
        label.Text = text;
        return button;
    }

    public static Node Button(string name, Hue hue, string text, Action onClick, float width = ButtonWidth) =>
        Button(name, hue, text, onClick, out _, width);

    /// <summary>A round or square button that is a picture alone, such as the close button.</summary>
    public static Node IconButton(string name, Skin picture, Action onClick, float size = Theme.IconButtonSize) =>
        Pressable(name, picture, new Vector2(size), onClick).Button;

    /// <summary>A teal tool button with an icon on it, and a count badge at its corner.</summary>
    public static Node ToolButton(string name, string icon, Action onClick, out Label count)
    {
        var (button, face) = Pressable(name, KitPictures.RoundTeal, new Vector2(Theme.IconButtonSize + 44f, Theme.IconButtonSize + 50f), onClick);
        Picture("Icon", icon, new Vector2(Theme.IconButtonSize - 20f)).SetParent(face);
        At(new Vector2(0.85f, 0.15f), Badge("Badge", out count)).SetParent(face);
        return button;
    }

    /// <summary>A green button that buys: a coin and the price.</summary>
    public static Node PriceButton(string name, string coin, out Label price, Action onClick, float width = ButtonWidth)
    {
        var (button, face) = Pressable(name, KitPictures.ButtonGreen, new Vector2(width, Theme.ButtonHeight), onClick);
        var row = Row("Price", Picture("Coin", coin, new Vector2(96f)), Element("Amount", new Vector2(width - 190f, Theme.ButtonHeight - 40f)));
        row.GetComponent<LayoutGroup>()!.Spacing = 14f;
        row.SetParent(face);
        price = Caption(row.Find("Amount")!, Theme.OnColour(Theme.ButtonTextSize, Theme.GreenDark) with { Wrap = false, Align = TextAlign.Left }, default);
        return button;
    }

    /// <summary>The clickable body every kit button shares: its picture on a face that sinks, a glow, the click and its sound; content goes on the body.</summary>
    static (Node Button, Node Body) Pressable(string name, Skin skin, Vector2 size, Action onClick)
    {
        var button = Element(name, size);
        button.Add(new Image { Color = Color.Clear });
        var face = new Node("Face");
        face.SetParent(button);
        var body = Element("Body", size);
        var image = body.Add(skin.Image());
        image.RaycastTarget = false;
        body.SetParent(face);
        var glow = Element("Glow");
        glow.GetComponent<UiRect>()!.Stretch();
        var light = glow.Add(skin.Image(Theme.HoverGlow));
        light.Blend = BlendMode.Additive;
        light.RaycastTarget = false;
        light.Enabled = false;
        glow.SetParent(body);
        var control = button.Add(new Engine.Button());
        control.Click.AddListener(onClick);
        button.Add(new ButtonSound());
        button.Add(new ButtonLook { Face = face, Body = image, Glow = light });
        return (button, body);
    }

    /// <summary>A label over a part, inset from its edges.</summary>
    static Label Caption(Node over, TextStyle style, Border inset)
    {
        var node = Element("Label");
        node.GetComponent<UiRect>()!.Stretch(inset);
        var label = node.Add(new Label { Style = style });
        node.SetParent(over);
        return label;
    }
}
