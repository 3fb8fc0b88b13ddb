using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>The ground an obstacle stands on, seen from above in world x and z: a turned rectangle, or a disc when <see cref="Round"/>.</summary>
public readonly record struct Footprint(Vector2 Centre, Vector2 HalfSize, float TurnDegrees = 0f, bool Round = false)
{
    /// <summary>Whether a ground point lies within the footprint grown by a margin on every side.</summary>
    public bool Covers(Vector2 point, float margin)
    {
        var offset = point - Centre;
        if (Round)
            return offset.Length() <= MathF.Max(HalfSize.X, HalfSize.Y) + margin;
        var (sin, cos) = MathF.SinCos(-TurnDegrees * MathF.PI / 180f);
        var local = new Vector2(offset.X * cos + offset.Y * sin, -offset.X * sin + offset.Y * cos);
        var outside = Vector2.Max(Vector2.Abs(local) - HalfSize, Vector2.Zero);
        return outside.Length() <= margin;
    }
}
