using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>When the town takes touches again the camera jumps once to whom it follows, so the player finds the heroine where the level or the scene left her.</summary>
public sealed class OnStateChangeCameraSnap : Component
{
    public FollowCamera? follow { get; init; }

    protected override void OnEnabled() => C_HomeState.OnHomeStateChanged += Snap;

    protected override void OnDisabled() => C_HomeState.OnHomeStateChanged -= Snap;

    public void Snap(C_HomeState.HomeState state)
    {
        StopAllRoutines();
        if (state == C_HomeState.HomeState.Home)
            StartRoutine(SnapCoroutine());
    }

    public IEnumerator SnapCoroutine()
    {
        if (follow is null)
            yield break;
        follow.Enabled = true;
        yield return Wait.FrameEnd;
        follow.Enabled = false;
    }
}
