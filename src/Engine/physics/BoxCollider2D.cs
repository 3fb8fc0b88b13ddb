using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A rectangle of a size centred on the node (plus offset), in the node's space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override bool ContainsLocal(Vector2 point) =>
        MathF.Abs(point.X) <= Size.X / 2f && MathF.Abs(point.Y) <= Size.Y / 2f;

    private protected override float? CastLocal(Vector2 from, Vector2 along)
    {
        var half = Size / 2f;
        var enter = 0f;
        var leave = float.MaxValue;
        for (var axis = 0; axis < 2; axis++)
        {
            var start = axis == 0 ? from.X : from.Y;
            var step = axis == 0 ? along.X : along.Y;
            var extent = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(step) < 1e-9f)
            {
                if (MathF.Abs(start) > extent)
                    return null;
                continue;
            }
            var t0 = (-extent - start) / step;
            var t1 = (extent - start) / step;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return null;
        }
        return enter;
    }
}
