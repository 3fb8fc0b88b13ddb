using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Ray tests shared by the colliders, in a shape's own space with an unnormalised direction.</summary>
static class Shapes
{
    /// <summary>The first t ≥ 0 at which the ray is on or in a ball, or null.</summary>
    public static float? CastSphere(Vector3 from, Vector3 along, Vector3 centre, float radius)
    {
        var offset = from - centre;
        var c = Vector3.Dot(offset, offset) - radius * radius;
        if (c <= 0f)
            return 0f;
        var a = Vector3.Dot(along, along);
        var b = 2f * Vector3.Dot(offset, along);
        var discriminant = b * b - 4f * a * c;
        if (a <= 0f || discriminant < 0f)
            return null;
        var t = (-b - MathF.Sqrt(discriminant)) / (2f * a);
        return t >= 0f ? t : null;
    }

    /// <summary>The first t ≥ 0 at which the ray meets the side of an upright cylinder between heights ±half, or null.</summary>
    public static float? CastCylinder(Vector3 from, Vector3 along, float radius, float half)
    {
        var flatFrom = new Vector2(from.X, from.Z);
        var flatAlong = new Vector2(along.X, along.Z);
        var a = Vector2.Dot(flatAlong, flatAlong);
        var c = Vector2.Dot(flatFrom, flatFrom) - radius * radius;
        if (c <= 0f)
            return MathF.Abs(from.Y) <= half ? 0f : null;
        var b = 2f * Vector2.Dot(flatFrom, flatAlong);
        var discriminant = b * b - 4f * a * c;
        if (a <= 0f || discriminant < 0f)
            return null;
        var t = (-b - MathF.Sqrt(discriminant)) / (2f * a);
        return t >= 0f && MathF.Abs(from.Y + along.Y * t) <= half ? t : null;
    }

    /// <summary>The first t ≥ 0 at which the ray is in a box of half-extents <paramref name="half"/> about the origin, or null; a flat box has a zero extent.</summary>
    public static float? CastBox(Vector3 from, Vector3 along, Vector3 half)
    {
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
}
