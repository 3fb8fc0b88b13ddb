using Wendelmoor.AppShell;

namespace Wendelmoor.Town;

/// <summary>
/// The idle player of a town cat: it idles only while the town is at home and the cat stands, looks up at every change of the
/// home state, and pauses 6 s after a tap.
/// </summary>
public sealed class CatIdleController : IdlePlayer
{
    public const float TapPause = 6f;

    /// <summary>Whether the town is at home; false until the first change, so a town cat does not idle before it.</summary>
    public bool atHomeState { get; private set; }

    protected override float PauseAfterTap => TapPause;

    protected override bool MayIdle => atHomeState && base.MayIdle;

    public void ToggleHomeState(C_HomeState.HomeState state)
    {
        atHomeState = state == C_HomeState.HomeState.Home;
        LiftHead();
    }

    protected override void OnCreated() => C_HomeState.OnHomeStateChanged += ToggleHomeState;

    protected override void OnDestroyed() => C_HomeState.OnHomeStateChanged -= ToggleHomeState;
}
