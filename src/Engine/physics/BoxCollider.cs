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

    private protected override float? CastLocal(Vector3 from, Vector3 along) => Shapes.CastBox(from, along, Size / 2f);

    private protected override Vector3 ClosestLocal(Vector3 point) => Vector3.Clamp(point, -Size / 2f, Size / 2f);
}
