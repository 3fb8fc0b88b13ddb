/*
 * Stores a corner and a size, from which the edges and centre are worked out on each read.
 */
using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>An axis-aligned rectangle from its lower-left corner and size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public float Right => X + Width;
    public float Top => Y + Height;

    /// <summary>
    /// Edges count as inside; a negative size holds no point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;
}
