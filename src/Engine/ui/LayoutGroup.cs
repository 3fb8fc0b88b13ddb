using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Lines its active children up in a row or a column, in sibling order, with spacing and padding, and can grow to fit them.</summary>
/// <remarks>Children keep their own sizes (or a <see cref="LayoutElement"/>'s), unless the group stretches them across its other axis.</remarks>
public sealed class LayoutGroup : Component
{
    public LayoutDirection Direction { get; set; } = LayoutDirection.Column;
    public float Spacing { get; set; }
    public Border Padding { get; set; }

    /// <summary>Where the line of children sits: 0 is left or bottom, 0.5 the centre, 1 right or top; along a column it counts from the top.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f, 1f);

    /// <summary>Grows or shrinks the group's own rectangle along its direction to hold all the children: the content of a scroll view.</summary>
    public bool FitContent { get; set; }

    internal void Arrange()
    {
        if (Node.RectPart is not { } own)
            return;
        var column = Direction == LayoutDirection.Column;
        var children = Node.ChildList;
        var total = 0f;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Item(children[i]) is not { } item)
                continue;
            total += column ? item.Y : item.X;
            count++;
        }
        total += Math.Max(0, count - 1) * Spacing;
        if (FitContent)
        {
            var size = own.Size;
            own.SetSize(column ? new Vector2(size.X, total + Padding.Vertical) : new Vector2(total + Padding.Horizontal, size.Y));
        }
        var rect = own.Rect;
        var inner = new RectF(rect.X + Padding.Left, rect.Y + Padding.Bottom, rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        var cursor = column
            ? inner.Top - (inner.Height - total) * (1f - Alignment.Y)
            : inner.X + (inner.Width - total) * Alignment.X;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (Item(child) is not { } size)
                continue;
            var rectOfChild = child.RectPart!;
            Vector2 centre;
            if (column)
            {
                centre = new Vector2(inner.X + size.X / 2f + (inner.Width - size.X) * Alignment.X, cursor - size.Y / 2f);
                cursor -= size.Y + Spacing;
            }
            else
            {
                centre = new Vector2(cursor + size.X / 2f, inner.Y + size.Y / 2f + (inner.Height - size.Y) * Alignment.Y);
                cursor += size.X + Spacing;
            }
            rectOfChild.Anchor(new Vector2(0.5f), size, centre - rect.Center + (rectOfChild.Pivot - new Vector2(0.5f)) * size);
        }
    }

    static Vector2? Item(Node child)
    {
        if (!child.ActiveSelf || child.RectPart is not { } rect || child.GetComponent<LayoutElement>() is { Ignore: true })
            return null;
        return rect.Size;
    }
}

/// <summary>Which way a layout group lines its children up: a row runs left to right, a column top to bottom.</summary>
public enum LayoutDirection
{
    Row,
    Column,
}
