using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Point and ray casts against the flat colliders of the live scene, filtered by layers.</summary>
/// <remarks>Of colliders at the same distance, the topmost wins: the one nearest the viewer (lowest z), then the one drawn later by its node's renderer, then the one enabled last.</remarks>
public static class Physics2D
{
    public const uint AllLayers = uint.MaxValue;

    /// <summary>The topmost collider at a world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, uint layerMask = AllLayers)
    {
        Collider2D? best = null;
        foreach (var collider in Collider2D.Live)
        {
            if (InMask(collider, layerMask) && collider.OverlapPoint(point) && (best is null || Above(collider, best)))
                best = collider;
        }
        return best;
    }

    /// <summary>Every collider at a world point, topmost first.</summary>
    public static List<Collider2D> OverlapPointAll(Vector2 point, uint layerMask = AllLayers)
    {
        var found = Collider2D.Live.Where(c => InMask(c, layerMask) && c.OverlapPoint(point)).ToList();
        found.Sort((a, b) => Above(a, b) ? -1 : Above(b, a) ? 1 : 0);
        return found;
    }

    /// <summary>Casts a flat ray from a point along a direction for a distance; a zero direction asks what is at the point itself.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, uint layerMask = AllLayers)
    {
        if (direction.LengthSquared() < 1e-12f)
            return OverlapPoint(origin, layerMask) is { } here ? new RaycastHit2D(here, origin, 0f) : default;
        var unit = Vector2.Normalize(direction);
        var reach = float.IsFinite(distance) ? distance : 1e6f;
        RaycastHit2D best = default;
        foreach (var collider in Collider2D.Live)
        {
            if (!InMask(collider, layerMask) || collider.Cast(origin, unit * reach) is not { } t || t > 1f)
                continue;
            var along = t * reach;
            if (!best.Hit || along < best.Distance - 1e-5f || (MathF.Abs(along - best.Distance) <= 1e-5f && Above(collider, best.Collider!)))
                best = new RaycastHit2D(collider, origin + unit * along, along);
        }
        return best;
    }

    static bool InMask(Collider2D collider, uint mask) => (mask & (1u << collider.Node.Layer)) != 0;

    static bool Above(Collider2D a, Collider2D b)
    {
        var za = a.Node.Position.Z;
        var zb = b.Node.Position.Z;
        if (MathF.Abs(za - zb) > 1e-5f)
            return za < zb;
        var ra = a.Node.GetComponent<Renderer>();
        var rb = b.Node.GetComponent<Renderer>();
        if (ra is not null && rb is not null)
        {
            var byLayer = ra.SortingLayerIndex.CompareTo(rb.SortingLayerIndex);
            if (byLayer != 0)
                return byLayer > 0;
            var byOrder = ra.SortingOrder.CompareTo(rb.SortingOrder);
            if (byOrder != 0)
                return byOrder > 0;
        }
        return a.Sequence > b.Sequence;
    }
}
