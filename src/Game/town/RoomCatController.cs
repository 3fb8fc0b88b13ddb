namespace Wendelmoor.Town;

/// <summary>The wandering of a room's cats: a cat every 3 s, a 3 s rest after the last, the first 1 s after the room is first shown, while the room is shown.</summary>
public sealed class RoomCatController() : WanderingController(shortTimer: 3f, longTimer: 3f, timer: 2f)
{
    protected override void OnEnabled() => runTimer = true;

    protected override void OnDisabled() => runTimer = false;
}
