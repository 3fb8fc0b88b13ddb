using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>A ray that leaves its start, bends out to a random side and lands on its target after a random but fixed time, whatever the distance.</summary>
public class NodeEffect : StrikeEffect
{
    public TrailRenderer? trail;

    /// <summary>Flights per second; the ray lands after one over this.</summary>
    public FloatRange speed = new(1f, 1f);

    /// <summary>How far the bend reaches, in world units, and its direction in degrees from the right.</summary>
    public FloatRange offsetDistace = new(0f, 0f), offsetAngle = new(0f, 360f);

    public float _speed;
    public Vector3 offset;

    /// <summary>What is left of the flight: 1 at the start, 0 on landing.</summary>
    public float time = 1f;

    public override void Initialize()
    {
        base.Initialize();
        trail = GetComponent<TrailRenderer>();
        _speed = Draw(speed);
        var angle = Draw(offsetAngle) * MathF.PI / 180f;
        offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Draw(offsetDistace);
    }

    private static float Draw(FloatRange range) => range.min == range.max ? range.min : Chance.Range(range.min, range.max);

    protected override Vector3 GetNewPosition(Vector3 target)
    {
        time = MathF.Max(0f, time - Time.Delta * _speed);
        var aim = target + offset * time;
        return Vector3.Lerp(aim, startPosition, Math.Clamp(time, 0f, 1f));
    }

    /// <summary>Lets the trail fade out before the ray goes.</summary>
    protected override IEnumerator Death()
    {
        if (trail is not null)
            yield return Wait.Seconds(trail.Lifetime);
    }
}
