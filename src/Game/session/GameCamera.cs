using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>The board camera: frames the session's active area in the level screen's board rectangle, glides there, and previews a deep level from its top.</summary>
public sealed class GameCamera : Component
{
    private const float DepthZ = -15f;
    private const float PreviewTopY = 3.25f;
    private const float PreviewDelay = 0.5f, PreviewSeconds = 3f;

    public static GameCamera? main { get; private set; }

    public static Camera? camera { get; private set; }

    /// <summary>A camera routine runs; the next waits for it.</summary>
    public bool animate;
    public Vector3 targetPosition;

    /// <summary>The orthographic half-height that fits the active area.</summary>
    public float targetSize;

    /// <summary>How far the board's frame reaches past the active area's cells on every side, in slot spacings; framing keeps it in view.</summary>
    public float margin;

    [ResetOnBoot]
    private static void Reset() => (main, camera) = (null, null);

    protected override void OnCreated()
    {
        main = this;
        camera = GetComponent<Camera>();
        UIAssistant.onScreenResize += OnScreenResize;
        OnScreenResize();
    }

    protected override void OnDestroyed() => UIAssistant.onScreenResize = (UIAssistant.onScreenResize - OnScreenResize) ?? (static () => { });

    private static float s => Project.main?.slot_offset ?? 0.7f;

    private static area active => SessionInfo.current?.activeArea ?? default;

    private static float aspect => GameScreen.Height > 0 ? GameScreen.Width / (float)GameScreen.Height : 9f / 16f;

    /// <summary>The larger of the half-heights that fit the active area's width and its height, each with the frame's margin on both sides, into the board rectangle.</summary>
    public float GetTargetSize()
    {
        var (size, screen) = (FieldArea.size, FieldArea.screen_size);
        if (size.X <= 0f || size.Y <= 0f)
            return camera?.OrthographicSize ?? 5f;
        var byWidth = s * (active.size.x + 2f * margin) * (screen.X / size.X) * 0.5f / aspect;
        var byHeight = s * (active.size.y + 2f * margin) * (screen.Y / size.Y) * 0.5f;
        return MathF.Max(byWidth, byHeight);
    }

    /// <summary>Where the camera stands so the active area's centre falls on the board rectangle's centre.</summary>
    private Vector3 TargetPosition(float size)
    {
        var (offset, screen) = (FieldArea.position, FieldArea.screen_size);
        var shift = screen.X > 0f && screen.Y > 0f ? new Vector2(offset.X * -2f / screen.X * size * aspect, offset.Y * -2f / screen.Y * size) : Vector2.Zero;
        return new Vector3(shift.X + (active.size.x * 0.5f + active.position.x) * s, shift.Y + (active.size.y * 0.5f + active.position.y) * s, DepthZ);
    }

    /// <summary>Refits at once, as a resized window or a newly shown board rectangle needs.</summary>
    public void OnScreenResize()
    {
        if (FieldArea.main is not { } area || camera is null)
            return;
        area.UpdateParameters();
        camera.OrthographicSize = GetTargetSize();
        Position = TargetPosition(camera.OrthographicSize);
    }

    /// <summary>Glides to frame the active area; the target is measured once the board rectangle is laid out.</summary>
    public void ShowField(float speed) => StartRoutine(ShowFieldRoutine(speed));

    /// <summary>Follows a deep level's window as it moves.</summary>
    public void ShowDeepField(float speed) => ShowField(speed);

    private IEnumerator ShowFieldRoutine(float speed)
    {
        while (animate)
            yield return null;
        animate = true;
        while (FieldArea.main is null)
            yield return null;
        FieldArea.main.UpdateParameters();
        targetSize = GetTargetSize();
        targetPosition = TargetPosition(targetSize);
        if (camera is not null)
            camera.OrthographicSize = targetSize;
        while (Position != targetPosition)
        {
            Position = MoveTowards(Position, targetPosition, Time.RealDelta * speed * s);
            yield return null;
        }
        animate = false;
    }

    /// <summary>Readies a deep level's opening: framed as it will be played, but standing at the top of the board.</summary>
    public void SetPreviewDeepLevelStarting()
    {
        FieldArea.main?.UpdateParameters();
        targetSize = GetTargetSize();
        if (camera is not null)
            camera.OrthographicSize = targetSize;
        targetPosition = TargetPosition(targetSize);
        Position = Position with { Y = PreviewTopY };
    }

    /// <summary>Glides down from the top of a deep level to where play begins.</summary>
    public IEnumerator PreviewDeepLevel()
    {
        yield return Wait.Seconds(PreviewDelay);
        yield return LerpCamera(Node, Position with { Y = PreviewTopY }, targetPosition, PreviewSeconds);
    }

    public void PreviewDeepLevelInstant() => Position = targetPosition;

    /// <summary>Moves a transform's height from one point to another with a smooth start and end.</summary>
    public static IEnumerator LerpCamera(Node transform, Vector3 from, Vector3 to, float duration)
    {
        var i = 0f;
        while (true)
        {
            i += Time.Delta / duration;
            var t = Math.Clamp(i, 0f, 1f);
            transform.Position = transform.Position with { Y = from.Y + (to.Y - from.Y) * (3f * t * t - 2f * t * t * t) };
            if (i >= 1f)
                yield break;
            yield return null;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var distance = gap.Length();
        return distance <= step || distance == 0f ? to : from + gap / distance * step;
    }
}
