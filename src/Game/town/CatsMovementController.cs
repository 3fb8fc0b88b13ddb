using Wendelmoor.AppShell;

namespace Wendelmoor.Town;

/// <summary>The wandering of the town's cats: a cat every 6 s and a 24 s rest after the last, only while the town is at home.</summary>
public sealed class CatsMovementController() : WanderingController(shortTimer: 6f, longTimer: 24f, timer: 0f)
{
    public void Toggle(C_HomeState.HomeState state) => runTimer = state == C_HomeState.HomeState.Home;

    protected override void OnEnabled()
    {
        Toggle(C_HomeState.CurrentState);
        C_HomeState.OnHomeStateChanged += Toggle;
    }

    protected override void OnDisabled() => C_HomeState.OnHomeStateChanged -= Toggle;
}
