using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>
/// The one speech bubble: a short line over a character or a prop for 2 s, which a tap ends sooner. A cut-scene's bubble
/// announces its record as it comes up; every bubble raises a one-shot end event as it goes.
/// </summary>
public sealed class C_SpeechBubble : Component
{
    const float halfSecondDelay = 0.5f;
    const int Halves = 4;

    static C_SpeechBubble() => BootResets.Register(static () => { OnSpeechEnded = null; OnSpeechEndedTask = null; });

    public static C_SpeechBubble? Instance => Sole<C_SpeechBubble>.Instance;

    public delegate void SpeechEnded();

    public delegate void SpeechEndedTask(D_CutSceneSpeechBubble? speechBubble);

    /// <summary>Raised once when a bubble ends; its listeners are dropped every time it is raised.</summary>
    public static event SpeechEnded? OnSpeechEnded;

    /// <summary>Raised when a bubble comes up, with the cut-scene record it shows, or none for a plain line.</summary>
    public static event SpeechEndedTask? OnSpeechEndedTask;

    public required Node canvas { get; init; }

    /// <summary>The bubble's own motion, which pops it up each time it is shown.</summary>
    public ClipPlayer? speechBubbleAnim { get; init; }

    public required UiFollow speechBubbleFollow { get; init; }
    public required UiRect bubbleRect { get; init; }

    /// <summary>The bubble's picture, turned over for the left side so that its tail still points at the speaker.</summary>
    public Node? art { get; init; }

    /// <summary>The bubble inside its frame, moved so that the tail's tip stands on the frame's pivot.</summary>
    public UiRect? shapeRect { get; init; }

    /// <summary>Where the tail's tip lies in the bubble, from its lower left corner, in canvas units.</summary>
    public Vector2 tailTip { get; init; }

    /// <summary>The line's soft shadow, a second layer of the same text behind <see cref="fgText"/>.</summary>
    public required Label bgText { get; init; }

    public required Label fgText { get; init; }

    /// <summary>The farthest a touch may move, in screen pixels, and still be a tap that ends the bubble.</summary>
    public float threshold { get; init; } = 25f;

    Routine? showCorou;
    D_CutSceneSpeechBubble? speechBubbleRef;
    SpeechBubbleAnchor side;
    Vector3 targetOffset;
    Vector2 touchPosition;
    bool blockSkipFunction = true;

    public bool IsShown => canvas.ActiveSelf;

    protected override void OnCreated()
    {
        Sole<C_SpeechBubble>.Claim(this);
        canvas.SetActive(false);
    }

    public void ShowSpeechBubble(D_CutSceneSpeechBubble speechBubble, SpeechBubbleAnchor anchorSide)
    {
        speechBubbleRef = speechBubble;
        if (UiFollowTarget.GetTarget(speechBubble.targetId) is not { } target)
            return;
        Show(target, anchorSide, speechBubble.speech);
    }

    public void ShowSpeechBubble(string targetId, string speech)
    {
        speechBubbleRef = null;
        if (UiFollowTarget.GetTarget(targetId) is not { } target)
            return;
        Show(target, SpeechBubbleAnchor.Right, speech);
    }

    void Show(UiFollowTarget target, SpeechBubbleAnchor anchorSide, string speech)
    {
        speechBubbleFollow.target = target.Node;
        targetOffset = target.offset;
        Stand(anchorSide);
        Fit();
        StopRoutine(showCorou);
        showCorou = StartRoutine(Showing(speech));
    }

    IEnumerator Showing(string speech)
    {
        blockSkipFunction = true;
        fgText.Text = bgText.Text = SpecialNames.ReplaceSpecialName(speech);
        yield return Wait.FrameEnd;
        canvas.SetActive(true);
        blockSkipFunction = false;
        OnSpeechEndedTask?.Invoke(speechBubbleRef);
        for (var i = 0; i < Halves; i++)
            yield return Wait.Seconds(halfSecondDelay);
        End();
    }

    /// <summary>
    /// Stands the bubble on one side of the point over its target: its corner or its foot on the point, the target's
    /// offset above the target, in the target's world, so that the tail points at the speaker whatever the camera's zoom.
    /// </summary>
    void Stand(SpeechBubbleAnchor anchorSide)
    {
        side = anchorSide;
        var o = targetOffset;
        (bubbleRect.Pivot, speechBubbleFollow.lift) = anchorSide switch
        {
            SpeechBubbleAnchor.Left => (new Vector2(1f, 0f), new Vector3(-o.X, o.Y, o.Z)),
            SpeechBubbleAnchor.Top => (new Vector2(0.5f, 0f), new Vector3(0f, o.Y + 1f, o.Z)),
            _ => (Vector2.Zero, o),
        };
        speechBubbleFollow.offset = Vector3.Zero;
        art?.LocalScale = new Vector3(anchorSide == SpeechBubbleAnchor.Left ? -1f : 1f, 1f, 1f);
        shapeRect?.AnchoredPosition = anchorSide switch
        {
            SpeechBubbleAnchor.Left => new Vector2(tailTip.X, -tailTip.Y),
            SpeechBubbleAnchor.Top => new Vector2(bubbleRect.SizeDelta.X / 2f - tailTip.X, -tailTip.Y),
            _ => -tailTip,
        };
    }

    /// <summary>A bubble beside its speaker that would run off its side of the screen turns to the other side; what is still out is kept on screen by the follow.</summary>
    void Fit()
    {
        if (side != SpeechBubbleAnchor.Top && speechBubbleFollow.canvas is { } on)
        {
            var x = on.Node.InverseTransformPoint(speechBubbleFollow.PointedAt(on)).X;
            var reach = bubbleRect.SizeDelta.X - tailTip.X;
            var half = GameScreen.ReferenceWidth / 2f;
            if (side == SpeechBubbleAnchor.Right && x + reach > half && x - reach >= -half)
                Stand(SpeechBubbleAnchor.Left);
            else if (side == SpeechBubbleAnchor.Left && x - reach < -half && x + reach <= half)
                Stand(SpeechBubbleAnchor.Right);
        }
        speechBubbleFollow.UpdatePosition();
    }

    protected override void OnLateUpdate()
    {
        if (IsShown)
            Fit();
    }

    /// <summary>A tap anywhere ends a shown bubble at once; a touch that travels is a drag and leaves it, and during its first frame taps are not taken.</summary>
    protected override void OnUpdate()
    {
        if (blockSkipFunction || !IsShown)
            return;
        if (TouchDetect.TouchStart())
        {
            touchPosition = TouchDetect.TouchPosition;
        }
        else if (TouchDetect.TouchEnd() && Vector2.Distance(TouchDetect.TouchPosition, touchPosition) < threshold)
        {
            StopRoutine(showCorou);
            End();
        }
    }

    void End()
    {
        var ended = OnSpeechEnded;
        OnSpeechEnded = null;
        ended?.Invoke();
        canvas.SetActive(false);
    }
}
