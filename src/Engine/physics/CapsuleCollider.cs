/*
 * Treats the pill as two end spheres joined by a cylinder, all in the collider's own space, and
 * answers the base class's ray and nearest-point queries from those parts.
 */
using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A pill standing along the node's y axis: a radius, and a height from end to end.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    /// <summary>
    /// Distance from the centre to each end sphere's centre: height 2 and radius 0.5 give 0.5. A
    /// height below twice the radius gives 0, leaving a sphere.
    /// </summary>
    float Half => MathF.Max(0f, Height / 2f - Radius);

    private protected override float LocalRadius => Radius + Half;

    private protected override float? CastLocal(Vector3 from, Vector3 along)
    {
        float? best = null;
        var (a, b) = (new Vector3(0f, -Half, 0f), new Vector3(0f, Half, 0f));
        foreach (var end in (ReadOnlySpan<Vector3>)[a, b])
        {
            if (Shapes.CastSphere(from, along, end, Radius) is { } t && (best is null || t < best))
                best = t;
        }
        if (Shapes.CastCylinder(from, along, Radius, Half) is { } side && (best is null || side < best))
            best = side;
        return best;
    }

    private protected override Vector3 ClosestLocal(Vector3 point)
    {
        var axis = new Vector3(0f, Math.Clamp(point.Y, -Half, Half), 0f);
        var offset = point - axis;
        // A point on the axis returns here as inside, so Normalize never gets a zero offset.
        return offset.LengthSquared() <= Radius * Radius ? point : axis + Vector3.Normalize(offset) * Radius;
    }
}
