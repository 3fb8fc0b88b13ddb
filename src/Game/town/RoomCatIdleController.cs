namespace Wendelmoor.Town;

/// <summary>The idle player of a room's cat: it idles whenever it stands, looks up each time it is shown, and pauses 5 s after a tap.</summary>
public sealed class RoomCatIdleController : IdlePlayer
{
    public const float TapPause = 5f;

    protected override float PauseAfterTap => TapPause;

    /// <summary>Takes the cat's states and joins its walking driver and its tap.</summary>
    public void Setup(IReadOnlyList<IdleStateClips> stateClips, Wendelmoor.Engine.Animator? animator, WalkingDriver? walker, InteractableCat? tap)
    {
        idleStates = stateClips;
        this.animator = animator;
        if (walker is not null)
        {
            walker.OnPrepareToMoveEvent += () => ToggleMoveState(true);
            walker.OnReachDestinationEvent += () => ToggleMoveState(false);
        }
        if (tap is not null)
            tap.OnCatInteracted += Interacted;
    }

    protected override void OnEnabled() => LiftHead();
}
