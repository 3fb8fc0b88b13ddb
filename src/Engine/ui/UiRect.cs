using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>An anchored rectangle of the interface: anchors within the parent's rectangle, a pivot, an offset and a size, in canvas units.</summary>
/// <remarks>
/// The anchors are fractions of the parent's rectangle; when they meet, <see cref="SizeDelta"/> is the size, and when they
/// spread, it is what is added to their span. The node's local position is kept at the pivot, so children, effects and
/// point conversions follow it. Changing any value places the node at once; the canvas re-places everything each frame.
/// </remarks>
public sealed class UiRect : Component
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), anchoredPosition, sizeDelta = new(100f);

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Place(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Place(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Place(); } }

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Place(); } }

    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Place(); } }

    /// <summary>The rectangle in the node's own space, around its pivot.</summary>
    public RectF Rect { get; private set; } = new(-50f, -50f, 100f, 100f);

    public Vector2 Size => Rect.Size;

    /// <summary>Anchors both corners at a point of the parent with a fixed size.</summary>
    public UiRect Anchor(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        anchorMin = anchorMax = anchor;
        sizeDelta = size;
        anchoredPosition = offset;
        Place();
        return this;
    }

    /// <summary>Stretches over the parent, inset by a padding.</summary>
    public UiRect Stretch(Border inset = default)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new(0.5f);
        sizeDelta = new(-inset.Horizontal, -inset.Vertical);
        anchoredPosition = new((inset.Left - inset.Right) / 2f, (inset.Bottom - inset.Top) / 2f);
        Place();
        return this;
    }

    /// <summary>Sets the size, keeping the anchors: for meeting anchors this is the size itself.</summary>
    public void SetSize(Vector2 size)
    {
        var span = ParentRect is { } parent ? (anchorMax - anchorMin) * parent.Size : Vector2.Zero;
        sizeDelta = size - span;
        Place();
    }

    /// <summary>The rectangle's corners in world space: lower left, lower right, upper right, upper left.</summary>
    public (Vector3, Vector3, Vector3, Vector3) WorldCorners()
    {
        var world = Node.WorldMatrix;
        var r = Rect;
        return (Vector3.Transform(new Vector3(r.X, r.Y, 0f), world), Vector3.Transform(new Vector3(r.Right, r.Y, 0f), world),
            Vector3.Transform(new Vector3(r.Right, r.Top, 0f), world), Vector3.Transform(new Vector3(r.X, r.Top, 0f), world));
    }

    /// <summary>Whether a world point, projected along the node's facing, lies inside the rectangle.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        var local = Node.InverseTransformPoint(worldPoint);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The parent's rectangle, when the parent is part of the interface too.</summary>
    RectF? ParentRect => Node?.Parent?.RectPart?.Rect;

    /// <summary>Puts the node where the anchors and offsets say within the parent's present rectangle.</summary>
    internal void Place() => Place(Node?.Parent?.RectPart);

    /// <summary>Places the node within the rectangle of its parent's <paramref name="parentRect"/>, which the caller has already found.</summary>
    internal void Place(UiRect? parentRect)
    {
        if (Node is null)
            return;
        var parent = parentRect?.Rect ?? new RectF(0f, 0f, 0f, 0f);
        var low = parent.Position + anchorMin * parent.Size;
        var high = parent.Position + anchorMax * parent.Size;
        var size = high - low + sizeDelta;
        var at = low + (high - low) * pivot + anchoredPosition;
        Rect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var z = Node.LocalPosition.Z;
        if (Node.LocalPosition != new Vector3(at, z))
            Node.LocalPosition = new Vector3(at, z);
    }

    private protected override void Added() => Place();
}
