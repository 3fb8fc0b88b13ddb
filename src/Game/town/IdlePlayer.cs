using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>
/// Plays random idle sets on a standing character: after a first wait, draws a set and cross-fades through its clips, each held
/// for its length and a breath more, then draws again. A kind decides when the character may idle and how long a tap pauses it.
/// </summary>
/// <remarks>It listens to the walking driver and the tap of its own character, when the character has them.</remarks>
public abstract class IdlePlayer : Component
{
    /// <summary>The pause after each clip of a set.</summary>
    public const float ClipPause = 1.5f;

    public Animator? animator { get; private set; }
    public IReadOnlyList<IdleStateClips> idleStates { get; private set; } = [];
    public float idleStartTime { get; set; } = 2f;
    public IdleStateClips? currentState { get; private set; }
    public Routine? stateCoroutine { get; private set; }
    public float idleStartTimer { get; private set; }
    public bool atMovingState { get; protected set; }
    public float interactedTimer { get; protected set; }

    /// <summary>How long a tap on the character freezes its idling.</summary>
    protected virtual float PauseAfterTap => 0f;

    /// <summary>Whether the character may idle now; it may not while it walks.</summary>
    protected virtual bool MayIdle => !atMovingState;

    /// <summary>Takes the character's idle sets and its animator.</summary>
    public virtual void Setup(IReadOnlyList<IdleStateClips> stateClips, Animator? animator)
    {
        idleStates = stateClips;
        this.animator = animator;
    }

    public void ToggleMoveState(bool moving) => atMovingState = moving;

    /// <summary>Freezes the idling for the kind's pause, as a tap on the character does.</summary>
    public void Interacted() => interactedTimer = PauseAfterTap;

    protected override void OnStarted()
    {
        if (GetComponent<WalkingDriver>() is { } walker)
        {
            walker.OnPrepareToMoveEvent += () => ToggleMoveState(true);
            walker.OnReachDestinationEvent += () => ToggleMoveState(false);
        }
        if (GetComponent<InteractableCat>() is { } tap)
            tap.OnCatInteracted += Interacted;
    }

    /// <summary>Plays the pose a character takes when it looks up, if its animator is running.</summary>
    protected void LiftHead()
    {
        if (animator is { IsActiveAndEnabled: true } && !atMovingState)
            animator.Play("Sit(LiftHead)");
    }

    protected override void OnUpdate()
    {
        if (interactedTimer > 0f)
        {
            interactedTimer -= Time.Delta;
            return;
        }
        if (!MayIdle)
        {
            if (stateCoroutine is not null)
            {
                StopRoutine(stateCoroutine);
                stateCoroutine = null;
                idleStartTimer = 0f;
                currentState = null;
            }
            return;
        }
        if (idleStartTimer < idleStartTime)
        {
            idleStartTimer += Time.Delta;
            return;
        }
        if ((currentState is null || currentState.state == IdleState.None) && idleStates.Count > 0)
        {
            currentState = idleStates[Chance.Range(0, idleStates.Count)];
            stateCoroutine = StartRoutine(RunStateAnimationCorou());
        }
    }

    /// <summary>Cross-fades through the drawn set's clips one by one, then leaves the next draw to the next frame.</summary>
    public IEnumerator RunStateAnimationCorou()
    {
        var set = currentState;
        if (set is null || animator is null)
            yield break;
        foreach (var clip in set.clips)
        {
            animator.CrossFade(clip, 1f);
            yield return Wait.Seconds(animator.States.TryGetValue(clip, out var state) ? state.Clip.Length : 0f);
            yield return Wait.Seconds(ClipPause);
        }
        if (currentState == set)
        {
            currentState = null;
            stateCoroutine = null;
        }
    }
}
