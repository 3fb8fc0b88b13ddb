using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A box of a size about the collider's centre, in the node's axes; <see cref="FitTo"/> wraps it round what a node draws.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override float LocalRadius => Size.Length() / 2f;

    /// <summary>Sets the box to the bounds of every mesh drawn at or below the collider's node, in its space: a model's tap area.</summary>
    public BoxCollider FitTo()
    {
        var inverse = Matrix4x4.Invert(Node.WorldMatrix, out var m) ? m : Matrix4x4.Identity;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in Node.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var toHere = renderer.Node.WorldMatrix * inverse;
            foreach (var vertex in mesh.Vertices)
            {
                var p = Vector3.Transform(vertex.Position, toHere);
                (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
            }
        }
        if (min.X <= max.X)
        {
            Center = (min + max) / 2f;
            Size = max - min;
        }
        return this;
    }

    private protected override float? CastLocal(Vector3 from, Vector3 along)
    {
        var half = Size / 2f;
        var (enter, leave) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, extent) = (from[axis], along[axis], half[axis]);
            if (MathF.Abs(step) < 1e-9f)
            {
                if (MathF.Abs(start) > extent)
                    return null;
                continue;
            }
            var (t0, t1) = ((-extent - start) / step, (extent - start) / step);
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return null;
        }
        return enter;
    }

    private protected override Vector3 ClosestLocal(Vector3 point) => Vector3.Clamp(point, -Size / 2f, Size / 2f);
}
