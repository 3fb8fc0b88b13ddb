namespace Wendelmoor.Town;

/// <summary>The idle player of a room's cat: it idles whenever it stands, looks up each time it is shown, and pauses 5 s after a tap.</summary>
public sealed class RoomCatIdleController : IdlePlayer
{
    public const float TapPause = 5f;

    protected override float PauseAfterTap => TapPause;

    protected override void OnEnabled() => LiftHead();
}
