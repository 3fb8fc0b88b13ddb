using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The shared body of the parallax animators: how high a pivot stands in a camera's view, as a progress from <see cref="start"/> to <see cref="end"/>.</summary>
public abstract class Parallax : Component
{
    public Camera? parallaxCamera { get; set; }

    /// <summary>The node whose place on screen drives the animation; the animator's own node when null.</summary>
    public Node? pivot { get; set; }

    /// <summary>The screen height fractions (0 at the bottom, 1 at the top) that give progress 0 and 1.</summary>
    public float start { get; set; }
    public float end { get; set; } = 1f;

    public bool linear { get; set; } = true;

    /// <summary>Reshapes the progress when <see cref="linear"/> is off.</summary>
    public Func<float, float>? curve { get; set; }

    public void SetCamera(Camera camera) => parallaxCamera = camera;

    /// <summary>The progress for this frame, or false while there is no camera to see the pivot by.</summary>
    protected bool TryProgress(out float v)
    {
        v = 0f;
        if (parallaxCamera is not { IsAlive: true } camera || end == start)
            return false;
        var screen = camera.WorldToScreenPoint((pivot ?? Node).Position);
        var height = camera.ScreenToViewportPoint(new System.Numerics.Vector2(screen.X, screen.Y)).Y;
        v = (height - start) / (end - start);
        if (!linear && curve is not null)
            v = curve(v);
        return true;
    }
}
