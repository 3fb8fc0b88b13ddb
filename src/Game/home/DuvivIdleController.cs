/*
 * Counts the time the heroine stands still while the home state is Home, and plays a randomly
 * drawn idle action each time the count reaches the interval. Events from the home state and the
 * walking driver only set two flags; OnUpdate reads them each frame and either advances the timer
 * or cancels and resets. DoIdleAction picks the action and its line, then starts a coroutine that
 * steps the animator through timed cross-fades. Speech goes to the shared speech bubble, either at
 * once or from inside the coroutine when it must match a pose.
 */
using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Home;

/// <summary>When the heroine has stood in the town a while she checks her phone, takes a selfie, yawns or takes a call, and says something as she does.</summary>
public sealed class DuvivIdleController : Component
{
    public enum ActionType
    {
        CheckPhone = 0,
        SitOnChair = 1,
        TakeSelfie = 2,
        Yawn = 3,
        TalksOnPhone = 4,
    }

    /// <summary>One idle action and the lines she may say with it.</summary>
    public sealed record IdleAction(ActionType type, string[] speeches);

    const float Fade = 0.1f;
    /// <summary>
    /// The actions that can come up, with equal entries; SitOnChair is not among them. An action
    /// added here also needs its own case in DoIdleAction, or it falls to the default and plays the
    /// phone call.
    /// </summary>
    static readonly ActionType[] Drawn = [ActionType.CheckPhone, ActionType.TakeSelfie, ActionType.Yawn, ActionType.TalksOnPhone];

    /// <summary>A call's line says whether she speaks as the phone comes out or once it is at her ear.</summary>
    public const string Before = "[BEFORE]", After = "[AFTER]";

    public Animator? duviv { get; init; }
    public IdleAction[] idleActions { get; init; } = [];
    /// <summary>
    /// Seconds from one action's start to the next, since the timer restarts as the action begins.
    /// Keep it above the longest routine, the phone check at 2.375 + 3 + 4.25 = 9.625 s:
    /// DoIdleAction does not stop a routine that is still running.
    /// </summary>
    public float idleActionInterval { get; init; } = 12f;
    public WalkingDriver? walking { get; init; }
    public Routine? animCorou { get; private set; }
    public float idleActionTimer { get; private set; }
    public bool atHomeState { get; private set; }
    public bool atMovingState { get; private set; }

    protected override void OnCreated()
    {
        C_HomeState.OnHomeStateChanged += ToggleHomeState;
        // The event reports only changes, so a state entered before this component existed has to
        // be read here.
        atHomeState = C_HomeState.CurrentState == C_HomeState.HomeState.Home;
        if (walking is null)
            return;
        walking.OnPrepareToMoveEvent += OnPrepare;
        walking.OnReachDestinationEvent += OnReach;
    }

    protected override void OnDestroyed()
    {
        // The event is static and would otherwise keep calling this component after its
        // destruction.
        C_HomeState.OnHomeStateChanged -= ToggleHomeState;
        if (walking is null)
            return;
        walking.OnPrepareToMoveEvent -= OnPrepare;
        walking.OnReachDestinationEvent -= OnReach;
    }

    void OnPrepare() => ToggleMoveState(true);

    void OnReach() => ToggleMoveState(false);

    public void ToggleHomeState(C_HomeState.HomeState homeState) => atHomeState = homeState == C_HomeState.HomeState.Home;

    public void ToggleMoveState(bool moving) => atMovingState = moving;

    protected override void OnUpdate()
    {
        if (!atHomeState || atMovingState)
        {
            // Drops the remaining cross-fades and any line still to be said, so they don't cut
            // into a walk or another screen. The full interval must then pass again.
            StopRoutine(animCorou);
            animCorou = null;
            idleActionTimer = 0f;
            return;
        }
        if (idleActionTimer < idleActionInterval)
        {
            idleActionTimer += Time.Delta;
            return;
        }
        DoIdleAction();
        idleActionTimer = 0f;
    }

    public void DoIdleAction()
    {
        switch (Drawn[Chance.Range(0, Drawn.Length)])
        {
            case ActionType.CheckPhone:
                animCorou = StartRoutine(TakePhoneOutAnim(Line(ActionType.CheckPhone)));
                break;
            case ActionType.TakeSelfie:
                animCorou = StartRoutine(TakeSelfieAnim());
                Say(Line(ActionType.TakeSelfie));
                break;
            case ActionType.Yawn:
                animCorou = StartRoutine(YawnAnim());
                Say(Line(ActionType.Yawn));
                break;
            default:
                animCorou = StartRoutine(TalkOnPhoneAnim(Line(ActionType.TalksOnPhone)));
                break;
        }
    }

    /// <summary>
    /// Uses the first entry of the type; without one, or with no speeches, it gives null and the
    /// action plays silently.
    /// </summary>
    string? Line(ActionType type) =>
        Array.Find(idleActions, a => a.type == type) is { speeches.Length: > 0 } action ? action.speeches[Chance.Range(0, action.speeches.Length)] : null;

    static void Say(string? speech)
    {
        if (speech is not null)
            C_SpeechBubble.Instance?.ShowSpeechBubble(CharacterId.Duviv.ToString(), speech);
    }

    public IEnumerator TakePhoneOutAnim(string? speech)
    {
        duviv?.CrossFade("TakePhoneOut", Fade);
        yield return Wait.Seconds(2.375f);
        duviv?.CrossFade("LookAtPhone", Fade);
        Say(speech);
        yield return Wait.Seconds(3f);
        duviv?.CrossFade("KeepPhone", Fade);
        yield return Wait.Seconds(4.25f);
        duviv?.CrossFade("BreathingIdle", Fade);
    }

    public IEnumerator TakeSelfieAnim()
    {
        duviv?.CrossFade("Selfie", Fade);
        yield return Wait.Seconds(4.167f);
    }

    public IEnumerator YawnAnim()
    {
        duviv?.CrossFade("Yawn", Fade);
        yield return Wait.Seconds(8.33f);
        duviv?.CrossFade("BreathingIdle", 1f);
    }

    public IEnumerator TalkOnPhoneAnim(string? speech)
    {
        // "[BEFORE]Hi" is said as "Hi" at once; "[AFTER]Hi" or a plain "Hi" waits 2.375 s. The
        // marker is tested before the next line strips it.
        var early = speech?.Contains(Before, StringComparison.Ordinal) is true;
        speech = speech?.Replace(Before, "", StringComparison.Ordinal).Replace(After, "", StringComparison.Ordinal);
        duviv?.CrossFade("TakePhoneOut", 0f);
        if (early)
            Say(speech);
        yield return Wait.Seconds(2.375f);
        duviv?.CrossFade("TakePhoneToEar", 1f);
        if (!early)
            Say(speech);
        yield return Wait.Seconds(2.083f);
        duviv?.CrossFade("KeepPhone", 1f);
        yield return Wait.Seconds(4.25f);
        duviv?.CrossFade("BreathingIdle", 1f);
    }
}
