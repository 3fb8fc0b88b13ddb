using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

/// <summary>The part of the level screen where the board is shown; the board camera fits the board into it.</summary>
public sealed class FieldArea : Component
{
    public static FieldArea? main { get; private set; }

    /// <summary>The rectangle's centre from its parent's centre, its size, and its parent's size, in canvas units.</summary>
    public static Vector2 position, size, screen_size;

    [ResetOnBoot]
    private static void Reset() => (main, position, size, screen_size) = (null, Vector2.Zero, Vector2.Zero, Vector2.Zero);

    /// <summary>Only the rectangle counts; a picture on it is for whoever lays the screen out.</summary>
    protected override void OnCreated()
    {
        if (GetComponent<Graphic>() is { } graphic)
            graphic.Enabled = false;
    }

    protected override void OnEnabled()
    {
        main = this;
        UpdateParameters();
        GameCamera.main?.OnScreenResize();
    }

    protected override void OnDisabled()
    {
        if (main == this)
            main = null;
    }

    public void UpdateParameters()
    {
        if (GetComponent<UiRect>() is not { } rect || Node.Parent?.GetComponent<UiRect>() is not { } parent)
            return;
        size = rect.Size;
        screen_size = parent.Size;
        var centre = Node.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        var parentCentre = parent.Node.TransformPoint(new Vector3(parent.Rect.Center, 0f));
        var (left, right, _, _) = parent.WorldCorners();
        var unitsPerCanvas = parent.Size.X > 0f ? Vector3.Distance(left, right) / parent.Size.X : 1f;
        var offset = (centre - parentCentre) / unitsPerCanvas;
        position = new Vector2(offset.X, offset.Y);
    }
}
