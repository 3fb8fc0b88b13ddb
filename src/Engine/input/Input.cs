using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>This frame's pointers, touches, keys, wheel and typed text, fed from the host's events.</summary>
/// <remarks>
/// The mouse is pointer 0 and, while its button is held, the first touch; real touches follow it. A press and its release
/// never arrive in the same frame: the release, and every event after it, waits for the next frame, so a click that the
/// host saw within one frame is still a press in one frame and a release in the next. Nothing is ever dropped.
/// </remarks>
public sealed class Input
{
    /// <summary>The pixel id of the synthetic fingers that a wheel turn makes into a pinch.</summary>
    public const int PinchFingerA = 1 << 20, PinchFingerB = (1 << 20) + 1;

    readonly List<HostEvent> queue = [];
    readonly List<Touch> touches = [];
    readonly List<int> changedThisFrame = [];
    readonly HashSet<Key> held = [], pressed = [], repeated = [], released = [];
    readonly System.Text.StringBuilder typed = new();

    public IReadOnlyList<Touch> Touches => touches;

    internal List<Touch> TouchList => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>Where the mouse was last seen, in window pixels from the lower left; it moves without a button held too.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether a mouse has been seen over the window at all.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>The wheel turned this frame, in notches, y positive away from the user; the interface gives it to a scroll view under the pointer, or makes it a pinch.</summary>
    public Vector2 WheelDelta { get; private set; }

    /// <summary>The text typed this frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    public bool HasFocus { get; private set; } = true;

    public bool GetKeyDown(Key key) => pressed.Contains(key);

    /// <summary>A key pressed this frame or repeating while held, as editing keys act.</summary>
    public bool GetKeyRepeat(Key key) => pressed.Contains(key) || repeated.Contains(key);

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>The modifiers held with the last key event.</summary>
    public KeyModifiers Modifiers { get; private set; }

    /// <summary>Takes the host's events for this frame; true when the host asked to quit.</summary>
    internal bool Feed(IReadOnlyList<HostEvent> events)
    {
        BeginFrame();
        var quit = false;
        var picture = new Vector2(GameScreen.Window.X, GameScreen.Window.Y);
        foreach (var e in events)
        {
            if (e.Kind == HostEventKind.Quit)
                quit = true;
            else
                queue.Add(e.Kind is HostEventKind.PointerDown or HostEventKind.PointerMove or HostEventKind.PointerUp or HostEventKind.Wheel
                    ? e with { Position = e.Position - picture }
                    : e);
        }
        var used = 0;
        for (; used < queue.Count; used++)
        {
            if (!Apply(queue[used]))
                break;
        }
        queue.RemoveRange(0, used);
        TypedText = typed.ToString();
        return quit;
    }

    /// <summary>Turns this frame's wheel into a two-finger pinch around the pointer, for views that zoom by pinching.</summary>
    internal void WheelToPinch(float pixelDensity)
    {
        if (WheelDelta.Y == 0f || touches.Count > 0)
            return;
        var half = 100f * pixelDensity;
        var spread = half * 0.1f * WheelDelta.Y;
        var centre = PointerPosition;
        var now = new Vector2(half + spread, 0f);
        var delta = new Vector2(spread, 0f);
        touches.Add(new Touch(PinchFingerA, centre - now, -delta, TouchPhase.Moved, centre - now));
        touches.Add(new Touch(PinchFingerB, centre + now, delta, TouchPhase.Moved, centre + now));
    }

    /// <summary>Gives this frame's wheel to someone (a scroll view), so it makes no pinch.</summary>
    internal Vector2 TakeWheel()
    {
        var wheel = WheelDelta;
        WheelDelta = Vector2.Zero;
        return wheel;
    }

    void BeginFrame()
    {
        touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled || t.Id >= PinchFingerA);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        changedThisFrame.Clear();
        pressed.Clear();
        repeated.Clear();
        released.Clear();
        typed.Clear();
        WheelDelta = Vector2.Zero;
    }

    /// <summary>Applies one event; false when it must wait for the next frame, because its pointer or key already changed in this one.</summary>
    bool Apply(in HostEvent e)
    {
        switch (e.Kind)
        {
            case HostEventKind.PointerDown:
                if (changedThisFrame.Contains(e.PointerId))
                    return false;
                changedThisFrame.Add(e.PointerId);
                SeePointer(e);
                Remove(e.PointerId);
                touches.Add(new Touch(e.PointerId, e.Position, Vector2.Zero, TouchPhase.Began, e.Position));
                SortMouseFirst();
                return true;
            case HostEventKind.PointerUp:
                if (changedThisFrame.Contains(e.PointerId))
                    return false;
                changedThisFrame.Add(e.PointerId);
                SeePointer(e);
                if (IndexOf(e.PointerId) is var up and >= 0)
                {
                    var touch = touches[up];
                    touches[up] = touch with { Position = e.Position, Delta = touch.Delta + (e.Position - touch.Position), Phase = TouchPhase.Ended };
                }
                return true;
            case HostEventKind.PointerMove:
                if (changedThisFrame.Contains(e.PointerId) && IndexOf(e.PointerId) is var ended and >= 0 && touches[ended].Phase == TouchPhase.Ended)
                    return false;
                SeePointer(e);
                if (IndexOf(e.PointerId) is var moved and >= 0)
                {
                    var touch = touches[moved];
                    var phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                    touches[moved] = touch with { Position = e.Position, Delta = touch.Delta + (e.Position - touch.Position), Phase = phase };
                }
                return true;
            case HostEventKind.Wheel:
                SeePointer(e);
                WheelDelta += e.Delta;
                return true;
            case HostEventKind.KeyDown:
                Modifiers = e.Modifiers;
                if (e.Repeat)
                {
                    repeated.Add(e.Key);
                    return true;
                }
                if (released.Contains(e.Key))
                    return false;
                held.Add(e.Key);
                pressed.Add(e.Key);
                return true;
            case HostEventKind.KeyUp:
                Modifiers = e.Modifiers;
                if (pressed.Contains(e.Key))
                    return false;
                held.Remove(e.Key);
                released.Add(e.Key);
                return true;
            case HostEventKind.TextInput:
                typed.Append(e.Text);
                return true;
            case HostEventKind.FocusLost:
                HasFocus = false;
                CancelAll();
                return true;
            case HostEventKind.FocusGained:
                HasFocus = true;
                return true;
            default:
                return true;
        }
    }

    void CancelAll()
    {
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Canceled };
        foreach (var key in held)
            released.Add(key);
        held.Clear();
    }

    void SeePointer(in HostEvent e)
    {
        if (e.PointerId != 0)
            return;
        PointerPosition = e.Position;
        HasPointer = true;
    }

    int IndexOf(int id) => touches.FindIndex(t => t.Id == id);

    void Remove(int id)
    {
        if (IndexOf(id) is var i and >= 0)
            touches.RemoveAt(i);
    }

    void SortMouseFirst()
    {
        if (IndexOf(0) is var mouse and > 0)
        {
            var touch = touches[mouse];
            touches.RemoveAt(mouse);
            touches.Insert(0, touch);
        }
    }
}
