using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Holds its object's idle clip at the pose that matches how high the pivot stands in the camera's view, so a layer moves as the view scrolls.</summary>
public sealed class ParallaxAnimator : Parallax
{
    ClipPlayer? player;
    ClipState? state;

    protected override void OnStarted()
    {
        player = GetComponent<ClipPlayer>();
        if (player?.DefaultClip is not { } clip)
            return;
        player.Play();
        state = player[clip.Name];
        player.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (player is null || state is null || !TryProgress(out var v))
            return;
        player.Enabled = true;
        state.Time = v * state.Length;
        player.Sample();
        player.Enabled = false;
    }
}
