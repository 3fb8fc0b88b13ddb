using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>A ray that carries a picture of an item, such as a chip flying to its goal counter.</summary>
public sealed class CollectionEffect : NodeEffect
{
    public SpriteRenderer? icon;

    /// <summary>Shows the item's "Icon" picture, in the colour's own picture when the item has one for it.</summary>
    public void SetItem(Node item, ItemColor color)
    {
        if (item.FindChild("Icon") is not { } child)
            return;
        var painter = child.GetComponent<SetSpriteColor>();
        var picture = ItemColorUtils.IsPhysicalColor(color) && painter is not null
            ? painter.GetSprite(color)
            : child.GetComponent<SpriteRenderer>()?.Picture;
        SetIcon(picture);
    }

    /// <summary>Swaps the picture and scales the icon so the new picture fits the old one's box.</summary>
    public void SetIcon(string? sprite)
    {
        if (icon is null)
            return;
        var before = Size(icon.Picture);
        icon.Picture = sprite;
        var after = Size(sprite);
        if (before is { } old && after is { X: > 0f, Y: > 0f } fresh)
            icon.Node.LocalScale *= MathF.Min(old.X / fresh.X, old.Y / fresh.Y);
    }

    public void SetOrder(int delta)
    {
        if (icon is not null)
            icon.SortingOrder += delta;
    }

    private static Vector2? Size(string? picture) =>
        picture is not null && EngineLoop.Current?.Resources.Pictures.Get(picture) is { } info ? new Vector2(info.Width, info.Height) : null;
}
