using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>A strike that sets off aside of its target and curves in: its aim point starts beside the target and slides onto it as the strike closes in.</summary>
public sealed class RocketEffect : StrikeEffect
{
    /// <summary>Its flying speed, in world units a second.</summary>
    public FloatRange speed = new(6f, 9f);

    /// <summary>How far aside its aim starts, and in which direction, in degrees from the right.</summary>
    public FloatRange offsetDistace = new(1f, 3f), offsetAngle = new(0f, 360f);

    public float _speed;
    public Vector3 offset;

    /// <summary>The distance to the target over the offset's length, fixed on the first step; unset before it.</summary>
    public float? distance;

    public override void Initialize()
    {
        base.Initialize();
        _speed = Draw(speed);
        var angle = Draw(offsetAngle) * MathF.PI / 180f;
        offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Draw(offsetDistace);
    }

    private static float Draw(FloatRange range) => range.min == range.max ? range.min : Chance.Range(range.min, range.max);

    protected override Vector3 GetNewPosition(Vector3 target)
    {
        if (distance is not { } ratio)
            distance = offset == Vector3.Zero ? 0f : Vector3.Distance(Position, target) / offset.Length();
        else if (ratio != 0f)
            offset = MoveTowards(offset, Vector3.Zero, _speed * Time.Delta / ratio);
        return MoveTowards(Position, target + offset, _speed * Time.Delta);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length == 0f ? to : from + gap / length * step;
    }
}
