using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>
/// The widgets every screen is made of, built as nested trees: a screen names its parts and their order, and the kit
/// decides every place, size, colour and font.
/// </summary>
public static partial class Kit
{
    /// <summary>A full-screen layer holding its parts.</summary>
    public static Node Layer(string name, params Node[] children)
    {
        var node = Element(name, children);
        node.GetComponent<UiRect>()!.Stretch();
        return node;
    }

    /// <summary>Parts one above the other, centred, each at its own size.</summary>
    public static Node Column(string name, params Node[] children) => Line(name, LayoutDirection.Column, Theme.Spacing, children);

    /// <summary>Parts side by side, centred, each at its own size.</summary>
    public static Node Row(string name, params Node[] children) => Line(name, LayoutDirection.Row, Theme.Spacing, children);

    /// <summary>Empty room in a column or a row.</summary>
    public static Node Space(float size) => Element("Space", new Vector2(size, size));

    /// <summary>A part placed at a point of the screen (0 to 1 from the lower left) rather than in a line.</summary>
    public static Node At(Vector2 anchor, Node part)
    {
        var rect = part.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = Vector2.Zero;
        return part;
    }

    /// <summary>A picture at its natural proportions in a box of the given size.</summary>
    public static Node Picture(string name, string picture, Vector2 size, out Image image)
    {
        var node = Element(name, size);
        image = node.Add(new Image { Picture = picture, PreserveAspect = true, RaycastTarget = false });
        return node;
    }

    public static Node Picture(string name, string picture, Vector2 size) => Picture(name, picture, size, out _);

    /// <summary>A picture that fills the whole screen behind everything, as a backdrop.</summary>
    public static Node Backdrop(string picture)
    {
        var node = Layer("Backdrop");
        node.Add(new Image { Picture = picture, RaycastTarget = false });
        return node;
    }

    /// <summary>A node of the interface with a rectangle of a size and the given children in order.</summary>
    internal static Node Element(string name, Vector2 size, params Node[] children)
    {
        var node = Element(name, children);
        node.GetComponent<UiRect>()!.SizeDelta = size;
        return node;
    }

    internal static Node Element(string name, params Node[] children)
    {
        var node = new Node(name);
        node.Add(new UiRect());
        foreach (var child in children)
            child.SetParent(node);
        return node;
    }

    /// <summary>A line that grows to hold its parts, so lines nest inside cards and each other.</summary>
    static Node Line(string name, LayoutDirection direction, float spacing, Node[] children)
    {
        var node = Element(name, children);
        node.Add(new LayoutGroup { Direction = direction, Spacing = spacing, FitContent = true, Alignment = new Vector2(0.5f, 0.5f) });
        var rect = node.GetComponent<UiRect>()!;
        var across = children.Select(c => c.GetComponent<UiRect>()?.SizeDelta ?? Vector2.Zero)
            .Select(s => direction == LayoutDirection.Column ? s.X : s.Y).DefaultIfEmpty(0f).Max();
        rect.SizeDelta = direction == LayoutDirection.Column ? new Vector2(across, 0f) : new Vector2(0f, across);
        return node;
    }
}
