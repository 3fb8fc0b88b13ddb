/*
 * Feeds hand-made SDL events to one EventTranslator and compares the host events it appends to a
 * shared list. The fixture is a window of 1920 × 1080 pixels at density 2, so mouse positions are
 * given in units of 960 × 540, while finger positions are fractions of the window. The translator
 * remembers held buttons, fingers and the window's size between calls, so the order of events
 * within a test matters; xUnit gives each test a fresh instance.
 */
using System.Numerics;
using SDL;
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

public sealed class EventTranslatorTests
{
    readonly EventTranslator translator = new()
    {
        WindowPixels = (1920, 1080),
        PixelDensity = 2f,
        Box = Letterbox.Fit(1920, 1080),
    };

    readonly List<HostEvent> events = [];

    [Fact]
    public void A_click_on_a_dense_wide_window_is_pointer_0_in_pixels_of_the_picture_from_its_lower_left()
    {
        Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDLButton.SDL_BUTTON_LEFT, 480, 270));
        Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, SDLButton.SDL_BUTTON_LEFT, 480, 270));

        // The click is at pixel (960, 540) after doubling. The upright picture starts at pixel
        // 656, so X is 960 - 656 = 304, and Y counted from below is 1080 - 540 = 540.
        Assert.Equal([HostEvent.PointerDown(0, new Vector2(304, 540)), HostEvent.PointerUp(0, new Vector2(304, 540))], events);
    }

    [Fact]
    public void Only_the_left_button_presses_and_a_release_without_a_press_is_dropped()
    {
        Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDLButton.SDL_BUTTON_RIGHT, 10, 10));
        Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, SDLButton.SDL_BUTTON_LEFT, 10, 10));

        Assert.Empty(events);
    }

    [Fact]
    public void Each_finger_keeps_the_lowest_free_pointer_id_from_its_press_to_its_release()
    {
        Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.5f));
        Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9, 0.5f, 0.25f));
        Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 7, 0.5f, 0.5f));
        Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 4, 0.5f, 0.5f));
        Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 9, 0.5f, 0.5f));

        // Finger 7 takes 1 and finger 9 takes 2; once 7 lifts, finger 4 gets the freed 1 while 9
        // keeps 2. Pointer 0 is the mouse's.
        Assert.Equal([1, 2, 1, 1, 2], events.Select(e => e.PointerId));
        // A quarter of the way down is 270 pixels from the top, so 1080 - 270 = 810 from below.
        Assert.Equal(new Vector2(304, 810), events[1].Position);
    }

    [Fact]
    public void Escape_is_the_back_key_and_losing_focus_lets_go_of_a_held_button()
    {
        var escape = new SDL_Event { key = new SDL_KeyboardEvent { type = SDL_EventType.SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_ESCAPE } };
        Translate(escape);
        Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDLButton.SDL_BUTTON_LEFT, 480, 270));
        Translate(new SDL_Event { window = new SDL_WindowEvent { type = SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST } });

        // No button-up event was fed in: the release comes from the loss of focus, and ahead of
        // it.
        Assert.Equal([HostEventKind.KeyDown, HostEventKind.PointerDown, HostEventKind.PointerUp, HostEventKind.FocusLost], events.Select(e => e.Kind));
        Assert.Equal(Key.Escape, events[0].Key);
    }

    [Fact]
    public void A_resize_moves_the_picture_and_tells_the_engine_its_new_size()
    {
        Translate(new SDL_Event { window = new SDL_WindowEvent { type = SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED, data1 = 900, data2 = 1600 } });
        Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDLButton.SDL_BUTTON_LEFT, 0, 0));

        // At 900 × 1600 the picture fills the window, so its left edge is 0 and the top left
        // corner is (0, 1600); with the old box the click would have been offset.
        Assert.Equal([HostEvent.Resized(900, 1600), HostEvent.PointerDown(0, new Vector2(0, 1600))], events);
    }

    void Translate(SDL_Event e) => translator.Translate(e, events);

    /// <summary>
    /// SDL_Event is a union whose members begin with the type, so filling one member also sets the
    /// type of the event.
    /// </summary>
    static SDL_Event Button(SDL_EventType type, SDLButton button, float x, float y) =>
        new() { button = new SDL_MouseButtonEvent { type = type, button = (byte)button, x = x, y = y } };

    static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y) =>
        new() { tfinger = new SDL_TouchFingerEvent { type = type, fingerID = (SDL_FingerID)finger, x = x, y = y } };
}
