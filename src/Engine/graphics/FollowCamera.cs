using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>While enabled, keeps its node (a camera's) at an offset from a target, easing after it; on the first frame after it is enabled it jumps there.</summary>
/// <remarks>It moves in the late update, after the target has moved for the frame. Switching it on for one frame snaps a camera to its place.</remarks>
public sealed class FollowCamera : Component
{
    bool snap = true;

    public Node? Target { get; set; }

    /// <summary>Where the node stands from the target, in world axes.</summary>
    public Vector3 Offset { get; set; } = new(0f, 8f, -8f);

    /// <summary>About how many seconds the node takes to close most of the gap; 0 keeps it exactly in place.</summary>
    public float Smoothing { get; set; } = 0.3f;

    /// <summary>The place the node is heading for, or null without a live target.</summary>
    public Vector3? Goal => Target is { IsAlive: true } target ? target.Position + Offset : null;

    protected override void OnEnabled() => snap = true;

    protected override void OnLateUpdate()
    {
        if (Goal is not { } goal)
            return;
        var blend = snap || Smoothing <= 0f ? 1f : 1f - MathF.Exp(-Time.Delta * 3f / Smoothing);
        snap = false;
        Node.Position = Vector3.Lerp(Node.Position, goal, blend);
    }
}
