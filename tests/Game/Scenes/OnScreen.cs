/*
 * Turns interface nodes into screen rectangles and compares them, so that tests can tell whether
 * parts cover or contain one another.
 */
using Wendelmoor.Engine;

namespace Wendelmoor.Tests.Game.Scenes;

/// <summary>Where interface parts stand on the screen, to tell whether one covers another or stays inside it.</summary>
internal static class OnScreen
{
    /// <summary>
    /// Takes the least and greatest of the four projected corners, so a turned part gets its
    /// upright bounding box. The node needs a UiRect and a Canvas at or above it.
    /// </summary>
    public static RectF Box(Node node)
    {
        var camera = node.GetComponentInParent<Canvas>()!.ViewCamera;
        var (a, b, c, d) = node.GetComponent<UiRect>()!.WorldCorners();
        var corners = new[] { a, b, c, d }.Select(corner => camera.WorldToScreenPoint(corner)).ToArray();
        float left = corners.Min(static p => p.X), bottom = corners.Min(static p => p.Y);
        return new(left, bottom, corners.Max(static p => p.X) - left, corners.Max(static p => p.Y) - bottom);
    }

    /// <summary>
    /// Edges that merely touch do not count as overlapping, whereas Holds accepts an inner box that
    /// reaches the outer edge.
    /// </summary>
    public static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    public static bool Holds(RectF outer, RectF inner) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Top <= outer.Top;
}
