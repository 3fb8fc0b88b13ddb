using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A rectangle of a size centred on the node (plus offset), in the node's space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override bool ContainsLocal(Vector2 point) =>
        MathF.Abs(point.X) <= Size.X / 2f && MathF.Abs(point.Y) <= Size.Y / 2f;

    private protected override float? CastLocal(Vector2 from, Vector2 along) =>
        Shapes.CastBox(new Vector3(from, 0f), new Vector3(along, 0f), new Vector3(Size / 2f, 0f));
}
