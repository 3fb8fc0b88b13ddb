using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A solid shape on a node in 3D, found by ray casts on its node's layer; a trigger instead reports what enters and leaves it.</summary>
/// <remarks>
/// Shapes live in the node's space, so they turn and scale with it. A trigger tests the others by their bounding spheres,
/// which is exact for spheres and generous for the rest.
/// </remarks>
public abstract class Collider : Component
{
    static readonly List<Collider> live = [];
    readonly HashSet<Collider> inside = [];

    /// <summary>The shape's middle in the node's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger is passed through by ray casts (unless they ask for triggers) and raises <see cref="Entered"/> and <see cref="Exited"/>.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Another collider came into this trigger.</summary>
    public event Action<Collider>? Entered;

    /// <summary>A collider that was in this trigger left it, or went away.</summary>
    public event Action<Collider>? Exited;

    internal static List<Collider> Live => live;

    internal HashSet<Collider> Inside => inside;

    [ResetOnBoot]
    static void ResetAll() => live.Clear();

    private protected override void Register() => live.Add(this);

    private protected override void Unregister()
    {
        live.Remove(this);
        foreach (var other in live.ToArray())
        {
            if (other.inside.Remove(this))
                other.RaiseExited(this);
        }
        inside.Clear();
    }

    /// <summary>Where a world ray first meets the shape, as a distance along it, or null; a ray starting inside meets it at 0.</summary>
    public float? Raycast(Ray ray)
    {
        var from = Node.InverseTransformPoint(ray.Origin) - Center;
        var along = Node.InverseTransformPoint(ray.Origin + ray.Direction) - Center - from;
        return CastLocal(from, along);
    }

    /// <summary>The point of the shape nearest a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 world) =>
        Node.TransformPoint(ClosestLocal(Node.InverseTransformPoint(world) - Center) + Center);

    /// <summary>A sphere in world space that holds the whole shape.</summary>
    public (Vector3 Centre, float Radius) BoundingSphere
    {
        get
        {
            var scale = Vector3.Abs(Node.LossyScale);
            return (Node.TransformPoint(Center), LocalRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }

    /// <summary>Whether another collider's bounding sphere touches this shape.</summary>
    public bool Touches(Collider other)
    {
        var (centre, radius) = other.BoundingSphere;
        return Vector3.DistanceSquared(ClosestPoint(centre), centre) <= radius * radius;
    }

    /// <summary>The smallest t ≥ 0 at which from + t × along lies on or in the shape, in the shape's own space, or null.</summary>
    private protected abstract float? CastLocal(Vector3 from, Vector3 along);

    private protected abstract Vector3 ClosestLocal(Vector3 point);

    /// <summary>The radius of a sphere about the centre that holds the shape, in the node's units.</summary>
    private protected abstract float LocalRadius { get; }

    internal void RaiseEntered(Collider other) => Raise(Entered, other, "entering");

    internal void RaiseExited(Collider other) => Raise(Exited, other, "leaving");

    void Raise(Action<Collider>? handlers, Collider other, string what)
    {
        try
        {
            handlers?.Invoke(other);
        }
        catch (Exception fault)
        {
            Log.Fault($"The trigger {Node.Path} on {other.Node.Path} {what}", fault);
        }
    }
}
