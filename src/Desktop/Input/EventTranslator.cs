/*
 * Sorts SDL events by type and appends the matching engine events to the caller's list, so their
 * order is kept. Mouse, wheel and finger positions take different routes to window pixels, then
 * share one conversion into the letterboxed picture. That conversion relies on the window size,
 * density and box being current, so the host sets them before polling and a resize event renews
 * the size and box midway. Button state and finger ids persist between calls, which lets a release
 * be matched to its press.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// Turns SDL's queued events into the engine's host events, in the order they happened. Positions become pixels of the
/// letterboxed picture counted from its lower left, so the engine sees a 9:16 window whatever shape the real one has.
/// </summary>
public sealed class EventTranslator
{
    readonly FingerIds fingers = new();
    /// <summary>
    /// True between a left press and its release. A release with no press seen is dropped, and
    /// losing focus ends a press still held.
    /// </summary>
    bool mouseDown;

    /// <summary>Set by a minimise, cleared by a restore.</summary>
    public bool Minimized { get; private set; }

    /// <summary>The window's drawable size in pixels, its density, and where the picture sits in it; the host refreshes these before each batch.</summary>
    public (int Width, int Height) WindowPixels { get; set; }

    public float PixelDensity { get; set; } = 1f;

    public Letterbox Box { get; set; }

    /// <summary>Adds the host events one SDL event stands for; most add one or none.</summary>
    public unsafe void Translate(in SDL_Event e, List<HostEvent> into)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                into.Add(HostEvent.Quit);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                mouseDown = true;
                Pointer(into, HostEventKind.PointerDown, 0, FromPoints(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT && mouseDown:
                mouseDown = false;
                Pointer(into, HostEventKind.PointerUp, 0, FromPoints(e.button.x, e.button.y));
                break;
            // Moves pass through with no button held too, so the engine also sees the mouse hover.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                into.Add(HostEvent.PointerMove(0, FromPoints(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // SDL negates the wheel amounts when the direction is flipped; multiplying by -1
                // undoes that, so (0, -1) flipped becomes (0, 1).
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                into.Add(HostEvent.Wheel(FromPoints(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y) * flip));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Pointer(into, HostEventKind.PointerDown, fingers.Press((ulong)e.tfinger.fingerID), FromFraction(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when fingers.Find((ulong)e.tfinger.fingerID) is { } moving:
                into.Add(HostEvent.PointerMove(moving, FromFraction(e.tfinger.x, e.tfinger.y)));
                break;
            // The guard itself frees the finger's id, so the id can be given to the next press. A
            // finger whose press was never seen yields null and adds nothing.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED
                when fingers.Release((ulong)e.tfinger.fingerID) is { } lifted:
                Pointer(into, HostEventKind.PointerUp, lifted, FromFraction(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                into.Add(HostEvent.KeyDown(KeyMap.From(e.key.key), KeyMap.Modifiers(e.key.mod), e.key.repeat));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                into.Add(HostEvent.KeyUp(KeyMap.From(e.key.key), KeyMap.Modifiers(e.key.mod)));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.text is not null:
                var text = Marshal.PtrToStringUTF8((nint)e.text.text);
                if (!string.IsNullOrEmpty(text))
                    into.Add(HostEvent.TextInput(text));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Size and box change before the event is added, so it carries the new picture
                // size and later positions in the same batch are mapped with it.
                WindowPixels = (e.window.data1, e.window.data2);
                Box = Letterbox.Fit(e.window.data1, e.window.data2);
                into.Add(HostEvent.Resized(Box.Width, Box.Height));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                into.Add(HostEvent.Focus(true));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The button may come up while another window has focus, so the press is ended
                // here. The point (-1, -1) lies outside the picture, whose lower left is (0, 0),
                // and the release goes in ahead of the focus loss.
                if (mouseDown)
                {
                    mouseDown = false;
                    Pointer(into, HostEventKind.PointerUp, 0, new Vector2(-1f, -1f));
                }
                into.Add(HostEvent.Focus(false));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Minimized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                Minimized = false;
                break;
        }
    }

    static void Pointer(List<HostEvent> into, HostEventKind kind, int id, Vector2 at) => into.Add(new HostEvent(kind, id, at));

    /// <summary>
    /// Mouse positions arrive in window units: at density 2, x = 100 is pixel 200.
    /// </summary>
    Vector2 FromPoints(float x, float y) => ToPicture(x * PixelDensity, y * PixelDensity);

    /// <summary>
    /// Finger positions arrive as fractions of the window: 0.5 across 1600 pixels is 800.
    /// </summary>
    Vector2 FromFraction(float x, float y) => ToPicture(x * WindowPixels.Width, y * WindowPixels.Height);

    Vector2 ToPicture(float pixelX, float pixelY)
    {
        // The window height goes along because SDL counts y down from the top, while the picture
        // counts up from its lower left.
        var (x, y) = Box.ToPicture(pixelX, pixelY, WindowPixels.Height);
        return new Vector2(x, y);
    }
}
