using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>Keeps its node at a fixed point of the board camera's view, in the board's plane, however the board scrolls: where effects set off from the screen's edge.</summary>
public sealed class ViewportAnchor : Component
{
    public Camera? view;

    /// <summary>The point of the view, from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
    public Vector2 point = new(0.5f, 0f);

    protected override void OnLateUpdate()
    {
        if (view is null || !Exists(view))
            return;
        var size = view.OrthographicSize;
        var aspect = view.Aspect;
        var centre = view.Node.Position;
        Node.Position = new Vector3(centre.X + (point.X * 2f - 1f) * size * aspect, centre.Y + (point.Y * 2f - 1f) * size, 0f);
    }
}
