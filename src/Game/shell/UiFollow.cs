using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Keeps an interface element over a moving scene object, as a speech bubble stays over its speaker.</summary>
public sealed class UiFollow : Component
{
    public Node? target;

    /// <summary>Added to the followed place, in the interface's world units.</summary>
    public Vector3 offset;

    /// <summary>
    /// Where on the target the element points, before its camera sees it: x along that camera's right, y straight up and
    /// z along its view, in the target's own world units. A point over a character's head so stays over it at any zoom.
    /// </summary>
    public Vector3 lift;

    public Canvas? canvas;

    public UiRect? myRect;

    /// <summary>Slides the element back inside the canvas when following would push any of it off the screen.</summary>
    public bool keepInside;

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
        var world = PointedAt(canvas) + offset;
        if (GetComponent<UiRect>() is not { } rect || Node.Parent is not { } parent)
        {
            Node.Position = world;
            return;
        }
        if (keepInside)
            world = Inside(canvas, rect, world);
        // The canvas re-places every rectangle from its anchors each frame, so the place is kept as an anchored offset.
        var local = parent.InverseTransformPoint(world);
        var now = Node.LocalPosition;
        rect.AnchoredPosition += new Vector2(local.X - now.X, local.Y - now.Y);
    }

    /// <summary>The place on the target that the element points at, carried onto the canvas plane; the target's own place without a target.</summary>
    public Vector3 PointedAt(Canvas on)
    {
        if (target is null)
            return Node.Position;
        var camera = ViewOf(target) ?? on.ViewCamera;
        var turn = camera.Node.Rotation;
        var point = target.Position + Vector3.Transform(Vector3.UnitX, turn) * lift.X + Vector3.UnitY * lift.Y + Vector3.Transform(Vector3.UnitZ, turn) * lift.Z;
        return on.WorldToCanvas(camera, point);
    }

    /// <summary>A world point as the main camera sees it, carried onto the canvas plane as a world point there.</summary>
    public static Vector3 WorldToUISpace(Canvas canvas, Vector3 worldPosition) =>
        canvas.WorldToCanvas(Camera.Main ?? canvas.ViewCamera, worldPosition);

    /// <summary>The place nearest to a world point at which the whole element, standing on its pivot there, lies on the canvas.</summary>
    static Vector3 Inside(Canvas canvas, UiRect rect, Vector3 world)
    {
        var local = canvas.Node.InverseTransformPoint(world);
        var half = new Vector2(GameScreen.ReferenceWidth, GameScreen.ReferenceHeight) / 2f;
        var size = rect.Rect.Size;
        var low = -half + rect.Pivot * size;
        var high = half - (Vector2.One - rect.Pivot) * size;
        local = new Vector3(Math.Clamp(local.X, low.X, MathF.Max(low.X, high.X)), Math.Clamp(local.Y, low.Y, MathF.Max(low.Y, high.Y)), local.Z);
        return canvas.Node.TransformPoint(local);
    }

    /// <summary>The camera that shows the target: the main one when it sees the target's layer, else the frontmost live camera that does.</summary>
    /// <remarks>The town and the city have cameras of their own, so a bubble over one of their objects follows it as that camera sees it.</remarks>
    static Camera? ViewOf(Node target)
    {
        var layer = 1u << target.Layer;
        if (Camera.Main is { } main && (main.CullingMask & layer) != 0)
            return main;
        Camera? best = null;
        foreach (var camera in Camera.All)
        {
            if (camera.IsActiveAndEnabled && (camera.CullingMask & layer) != 0 && (best is null || camera.Depth > best.Depth))
                best = camera;
        }
        return best;
    }
}
