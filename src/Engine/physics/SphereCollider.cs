/*
 * Answers ray and closest-point queries for a ball at the origin of its own space, using Radius
 * alone.
 */
using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A ball of a radius about the collider's centre.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override float LocalRadius => Radius;

    private protected override float? CastLocal(Vector3 from, Vector3 along) => Shapes.CastSphere(from, along, Vector3.Zero, Radius);

    /// <summary>
    /// A point inside is its own answer, which also keeps the zero vector away from Normalize.
    /// </summary>
    private protected override Vector3 ClosestLocal(Vector3 point) =>
        point.LengthSquared() <= Radius * Radius ? point : Vector3.Normalize(point) * Radius;
}
