using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Keeps an interface element over a moving scene object, as a speech bubble stays over its speaker.</summary>
public sealed class UiFollow : Component
{
    public Node? target;

    /// <summary>Added to the followed place, in the interface's world units.</summary>
    public Vector3 offset;

    public Canvas? canvas;

    public UiRect? myRect;

    protected override void OnLateUpdate()
    {
        if (target is not null)
            UpdatePosition();
    }

    /// <summary>Puts the element over the target now; callers that change the target call it so the element jumps before the next frame.</summary>
    public void UpdatePosition()
    {
        if (target is null || canvas is null)
            return;
        var world = WorldToUISpace(canvas, target.Position) + offset;
        if (GetComponent<UiRect>() is not { } rect || Node.Parent is not { } parent)
        {
            Node.Position = world;
            return;
        }
        // The canvas re-places every rectangle from its anchors each frame, so the place is kept as an anchored offset.
        var local = parent.InverseTransformPoint(world);
        var now = Node.LocalPosition;
        rect.AnchoredPosition += new Vector2(local.X - now.X, local.Y - now.Y);
    }

    /// <summary>A world point as the main camera sees it, carried onto the canvas plane as a world point there.</summary>
    public static Vector3 WorldToUISpace(Canvas canvas, Vector3 worldPosition) =>
        canvas.WorldToCanvas(Camera.Main ?? canvas.ViewCamera, worldPosition);
}
