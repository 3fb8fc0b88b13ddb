using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>The board input: once a frame it reads the touch or the mouse and feeds the rule, or reports the tapped slot to a booster that waits for one.</summary>
public sealed class ControlAssistant : Component
{
    /// <summary>Input starts this long after play becomes possible, so the press that started the level moves nothing.</summary>
    private const float StartDelay = 0.2f;

    public static ControlAssistant? main { get; private set; }

    public RaycastHit2D hit;

    /// <summary>The camera through which touches are read.</summary>
    public Camera? controlCamera;

    /// <summary>The mouse is the first touch on this engine, so one reading serves a touch screen and a desktop alike.</summary>
    public bool isMobilePlatform;

    public Func<bool> isBegan = static () => FirstTouch is { Phase: TouchPhase.Began };
    public Func<bool> isPress = static () => FirstTouch is { Phase: not (TouchPhase.Ended or TouchPhase.Canceled) };
    public Func<Vector2> getPoint;

    public ControlMode currentMode = ControlMode.Regular;

    /// <summary>Hears each tap on the board while in <see cref="ControlMode.Click"/>; the slot is none where the tap missed every slot.</summary>
    public Action<Slot?> onClick = static _ => { };

    public ControlAssistant() => getPoint = WorldPoint;

    [ResetOnBoot]
    private static void Reset() => main = null;

    private static Touch? FirstTouch => EngineLoop.Current?.Input is { TouchCount: > 0 } input ? input.GetTouch(0) : null;

    protected override void OnCreated() => main = this;

    /// <summary>The point under the first touch in the board's world, where the board camera's ray starts.</summary>
    private Vector2 WorldPoint()
    {
        if (FirstTouch is not { } touch || (controlCamera ?? GameCamera.camera) is not { } eye)
            return Vector2.Zero;
        var origin = eye.ScreenPointToRay(touch.Position).Origin;
        return new Vector2(origin.X, origin.Y);
    }

    public void ChangeMode(ControlMode mode) => currentMode = mode;

    public ControlMode GetMode() => currentMode;

    /// <summary>The board takes input only while the game runs and a session is being played.</summary>
    public static bool IsControl() => Time.Scale != 0f && SessionInfo.current is { isPlaying: true };

    public static bool IsOverUI() => EngineLoop.Current?.Interface.IsPointerOverUi(-1) ?? false;

    /// <summary>Feeds the rule once a frame for as long as the rule lives; it starts once play has been possible for a moment.</summary>
    public IEnumerator ControlRoutine(LevelRule rule)
    {
        if (SessionInfo.current is null)
            yield break;
        yield return new WaitWithDelay(IsControl, StartDelay);
        while (true)
        {
            if (IsControl())
            {
                switch (currentMode)
                {
                    case ControlMode.Click:
                        ClickControl();
                        break;
                    case ControlMode.Regular:
                        var pressed = isPress();
                        rule.Control(isBegan(), pressed, IsOverUI(), pressed ? getPoint() : Vector2.Zero);
                        break;
                }
            }
            yield return null;
        }
    }

    /// <summary>Tells the listeners which slot a new touch landed on.</summary>
    public void ClickControl()
    {
        if (!isBegan())
            return;
        hit = Physics2D.Raycast(getPoint(), Vector2.Zero);
        if (hit.Hit)
            onClick(hit.Node!.GetComponent<Slot>());
    }

    /// <summary>The slot under the touch, or none.</summary>
    public Slot? GetSlotFromTouch()
    {
        if (FirstTouch is null)
            return null;
        return Physics2D.Raycast(getPoint(), Vector2.Zero).Node?.GetComponent<Slot>();
    }
}
