using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Turns a decoration steadily about its upright axis, so a flat picture spins like a tossed coin.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a second of scaled time.</summary>
    public const float Speed = 100f;

    public Vector3 angle { get; private set; }

    protected override void OnStarted() => angle = Node.EulerAngles;

    protected override void OnUpdate()
    {
        angle = angle with { Y = angle.Y + Speed * Time.Delta };
        Node.EulerAngles = angle;
    }
}
