using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A flat shape on a node, in the node's x-y plane, that point and ray casts find: what the board asks "what is at this point".</summary>
public abstract class Collider2D : Component
{
    static readonly EnabledList<Collider2D> live = new();

    /// <summary>The shape's centre in the node's space.</summary>
    public Vector2 Offset { get; set; }

    internal long Sequence { get; private set; }

    internal static List<Collider2D> Live => live.Items;

    [ResetOnBoot]
    static void ResetAll() => live.Clear();

    private protected override void Register() => Sequence = live.Add(this);

    private protected override void Unregister() => live.Remove(this);

    /// <summary>Whether a world point, seen straight along z, lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        var local = ToLocal(new Vector3(world, Node.Position.Z));
        return ContainsLocal(local - Offset);
    }

    /// <summary>Where a flat ray first meets the shape, as a fraction of the ray's direction, or null.</summary>
    internal float? Cast(Vector2 origin, Vector2 direction)
    {
        var from = ToLocal(new Vector3(origin, Node.Position.Z)) - Offset;
        var to = ToLocal(new Vector3(origin + direction, Node.Position.Z)) - Offset;
        return ContainsLocal(from) ? 0f : CastLocal(from, to - from);
    }

    private protected abstract bool ContainsLocal(Vector2 point);

    /// <summary>The smallest t ≥ 0 where from + t × along meets the shape's edge, in the shape's own space, or null.</summary>
    private protected abstract float? CastLocal(Vector2 from, Vector2 along);

    Vector2 ToLocal(Vector3 world)
    {
        var local = Node.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
