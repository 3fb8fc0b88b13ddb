/*
 * Each frame OnUpdate reads the touches, and leaves early when there is no camera or engine loop
 * or the pointer is over the interface. One finger moves the node at once; two fingers only hand a
 * signed distance to Zoom, which starts routines that glide the size, and on zooming out the
 * position, over the next frames. The two routine fields remember what is running, so that a newer
 * zoom can replace it.
 */
using System.Collections;
using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>
/// Pans and zooms the room camera: spreading two fingers (or the wheel) zooms in, pinching zooms out and recentres, and once
/// zoomed in one finger drags the view over the floor within limits.
/// </summary>
public sealed class SwipeToPanCamera : Component
{
    const float ZoomSeconds = 0.25f;

    public float panSpeed { get; init; } = 25f;
    /// <summary>
    /// In an orthographic view a smaller size shows less floor, so zoomMin is the closest view and
    /// zoomMax the widest, at which one finger no longer pans.
    /// </summary>
    public float zoomMin { get; init; } = 3f;
    public float zoomMax { get; init; } = 7.25f;
    public float minX { get; init; } = -3f;
    public float maxX { get; init; } = 3f;
    public float minZ { get; init; } = -8f;
    public float maxZ { get; init; } = 8f;
    public Vector3 origin, deltaPos, movePos;
    public Camera? cam { get; init; }

    Routine? sizing, moving;

    protected override void OnUpdate()
    {
        if (cam is null || EngineLoop.Current is not { } loop || loop.Interface.IsPointerOverUi())
            return;
        var input = loop.Input;
        if (input.TouchCount == 1 && cam.OrthographicSize < zoomMax)
        {
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began)
                origin = new Vector3(touch.Position, 0f);
            else if (touch.Phase == TouchPhase.Moved)
            {
                var from = cam.ScreenToViewportPoint(new Vector2(origin.X, origin.Y));
                var to = cam.ScreenToViewportPoint(touch.Position);
                // Old minus new moves the camera against the finger, so the floor follows it: a
                // drag right by a tenth of the viewport gives -0.1 * 25 = -2.5 on X. Screen Y
                // becomes world Z.
                deltaPos = new Vector3(from - to, 0f);
                movePos = new Vector3(deltaPos.X * panSpeed, 0f, deltaPos.Y * panSpeed);
                var at = Node.Position;
                Node.Position = new Vector3(Math.Clamp(at.X + movePos.X, minX, maxX), at.Y, Math.Clamp(at.Z + movePos.Z, minZ, maxZ));
                origin = new Vector3(touch.Position, 0f);
            }
        }
        else if (input.TouchCount == 2)
        {
            var (a, b) = (input.GetTouch(0), input.GetTouch(1));
            var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            // Zoom looks only at the sign: fingers 200 apart that are now 260 apart give 0.6,
            // which heads for zoomMin just as 0.1 would.
            Zoom((Vector2.Distance(a.Position, b.Position) - before) * 0.01f);
        }
    }

    public void Zoom(float increment)
    {
        if (cam is null || increment == 0f)
            return;
        // The running glide ends first, or two routines would write the size in the same frame;
        // the new one sets out from the size reached so far.
        StopRoutine(sizing);
        sizing = StartRoutine(LerpOrthographicSize(cam, cam.OrthographicSize, increment > 0f ? zoomMin : zoomMax, ZoomSeconds));
        var centre = Node.Position with { X = 0f, Z = 0f };
        if (increment < 0f && Node.Position != centre)
        {
            StopRoutine(moving);
            moving = StartRoutine(LerpPosition(Node, Node.Position, centre, ZoomSeconds));
        }
    }

    public static IEnumerator LerpOrthographicSize(Camera camera, float from, float to, float duration)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += Time.Delta / duration;
            // The cap keeps a long frame from overshooting: from 7.25 to 3 in 0.25 s with frames
            // of 0.1 s, t is 0.4, 0.8 and 1.2, and the sizes are 5.55, 3.85 and 3.
            camera.OrthographicSize = from + (to - from) * MathF.Min(t, 1f);
            yield return null;
        }
    }

    public static IEnumerator LerpPosition(Node transform, Vector3 from, Vector3 to, float duration) =>
        CityController.LerpPosition(transform, from, to, duration);
}
