using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>The places where walkers may stop, each held by at most one of them: two agents never hold one spot.</summary>
/// <remarks>Free spots keep an order: a spot given back goes to the end, so draws from the free list repeat for the same seed and moves.</remarks>
public sealed class NavSpots
{
    readonly List<Vector3> free;
    readonly Dictionary<object, Vector3> held = new(ReferenceEqualityComparer.Instance);

    public NavSpots(IEnumerable<Vector3> spots) => free = [.. spots];

    public IReadOnlyList<Vector3> Free => free;

    /// <summary>The spot a holder has, or null.</summary>
    public Vector3? SpotOf(object holder) => held.TryGetValue(holder, out var spot) ? spot : null;

    /// <summary>Gives a holder the free spot nearest the one it asks for (that one when free) and frees its old spot; it keeps its own when that is nearest.</summary>
    public Vector3? Claim(object holder, Vector3 wanted)
    {
        var own = SpotOf(holder);
        if (free.Count == 0)
            return own;
        var best = 0;
        for (var i = 1; i < free.Count; i++)
        {
            if (Vector3.DistanceSquared(free[i], wanted) < Vector3.DistanceSquared(free[best], wanted))
                best = i;
        }
        if (own is { } mine && Vector3.DistanceSquared(mine, wanted) <= Vector3.DistanceSquared(free[best], wanted))
            return mine;
        return Take(holder, best);
    }

    /// <summary>Gives a holder a free spot drawn uniformly by the engine's random source, never its own, and then frees its old one.</summary>
    public Vector3? ClaimRandom(object holder) => free.Count == 0 ? null : Take(holder, Chance.Range(0, free.Count));

    /// <summary>Frees the holder's spot, if it has one.</summary>
    public void Release(object holder)
    {
        if (held.Remove(holder, out var spot))
            free.Add(spot);
    }

    Vector3 Take(object holder, int index)
    {
        var spot = free[index];
        free.RemoveAt(index);
        Release(holder);
        held[holder] = spot;
        return spot;
    }
}
