using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Moves its node by a velocity that accelerations push and drag slows, kept within optional limits: what makes a dragged camera glide and settle.</summary>
/// <remarks>It moves once a frame, after routines and clips and before late updates, by scaled time. An acceleration counts for the next step only.</remarks>
public sealed class PhysicsBody : Component
{
    static readonly List<PhysicsBody> live = [];
    Vector3 pending;

    public Vector3 Velocity { get; set; }

    /// <summary>How fast the velocity dies away: it falls by the factor e each 1/<see cref="Drag"/> seconds; 0 keeps it.</summary>
    public float Drag { get; set; }

    /// <summary>The box the node's world position is held within, or null for none; a limit reached stops the motion across it.</summary>
    public (Vector3 Min, Vector3 Max)? Limits { get; set; }

    internal static List<PhysicsBody> Live => live;

    [ResetOnBoot]
    static void ResetAll() => live.Clear();

    private protected override void Register() => live.Add(this);
    private protected override void Unregister() => live.Remove(this);

    /// <summary>Pushes the body for the next step, in units a second squared, whatever its mass.</summary>
    public void AddAcceleration(Vector3 acceleration) => pending += acceleration;

    internal void Step(float seconds)
    {
        var velocity = (Velocity + pending * seconds) * MathF.Exp(-Drag * seconds);
        pending = Vector3.Zero;
        var position = Node.Position + velocity * seconds;
        if (Limits is var (min, max))
        {
            var held = Vector3.Clamp(position, min, max);
            for (var axis = 0; axis < 3; axis++)
            {
                if (held[axis] != position[axis])
                    velocity[axis] = 0f;
            }
            position = held;
        }
        Velocity = velocity;
        if (position != Node.Position)
            Node.Position = position;
    }
}
