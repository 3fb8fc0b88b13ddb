using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A box of a size about the collider's centre, in the node's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override float LocalRadius => Size.Length() / 2f;

    private protected override float? CastLocal(Vector3 from, Vector3 along) => Shapes.CastBox(from, along, Size / 2f);

    private protected override Vector3 ClosestLocal(Vector3 point) => Vector3.Clamp(point, -Size / 2f, Size / 2f);
}
