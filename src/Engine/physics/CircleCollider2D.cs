/*
 * Tests points by squared distance and rays by solving a quadratic for where they cross the
 * circle.
 */
using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A circle of a radius around the node (plus offset), in the node's space.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    private protected override bool ContainsLocal(Vector2 point) => point.LengthSquared() <= Radius * Radius;

    private protected override float? CastLocal(Vector2 from, Vector2 along)
    {
        var a = Vector2.Dot(along, along);
        if (a <= 0f)
            return null;
        var b = 2f * Vector2.Dot(from, along);
        var c = Vector2.Dot(from, from) - Radius * Radius;
        var discriminant = b * b - 4f * a * c;
        if (discriminant < 0f)
            return null;
        // The smaller root is the entry: from (-2, 0) along (4, 0) with radius 0.5, t is 0.375.
        // Cast has already answered 0 for starts inside.
        var t = (-b - MathF.Sqrt(discriminant)) / (2f * a);
        return t >= 0f ? t : null;
    }
}
