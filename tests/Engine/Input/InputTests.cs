/*
 * Feeds batches of host events to a test engine, one batch per step, and reads the input state
 * which that frame leaves. Events that would hide one another within a frame are held for later
 * steps, while moves of one pointer are merged and a quit is not held back. A Step without events
 * is therefore part of the test: it lets the next held event through.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Host events turned into touches, keys and text, one change per frame.</summary>
public class InputTests
{
    static readonly Vector2 At = new(100, 200);

    [Fact]
    public void A_press_and_release_in_one_host_batch_arrive_in_two_frames()
    {
        using var engine = new TestEngine();
        // Two taps in one batch make four changes, so they take four frames: Began, Ended, Began,
        // Ended. The fifth frame has no touch left.
        engine.Step(HostEvent.PointerDown(0, At), HostEvent.PointerUp(0, At), HostEvent.PointerDown(0, At), HostEvent.PointerUp(0, At));
        Assert.Equal(TouchPhase.Began, engine.Input.GetTouch(0).Phase);

        engine.Step();
        Assert.Equal(TouchPhase.Ended, engine.Input.GetTouch(0).Phase);
        engine.Step();
        Assert.Equal(TouchPhase.Began, engine.Input.GetTouch(0).Phase);
        engine.Step();
        Assert.Equal(TouchPhase.Ended, engine.Input.GetTouch(0).Phase);
        engine.Step();
        Assert.Equal(0, engine.Input.TouchCount);
    }

    [Fact]
    public void The_mouse_is_the_first_touch_and_fingers_follow_it_with_their_moves()
    {
        using var engine = new TestEngine();
        // Finger 7 goes down first, yet pointer 0 heads the list. GetTouch takes a place in that
        // list and not an id, so GetTouch(1) below is finger 7.
        engine.Step(HostEvent.PointerDown(7, new(10, 10)), HostEvent.PointerDown(0, At));
        Assert.Equal([0, 7], engine.Input.Touches.Select(t => t.Id));

        // Both moves land in one frame, and the delta runs from the place of the frame before:
        // (20,20) - (10,10) = (10,10), not the last hop of (6,7).
        engine.Step(HostEvent.PointerMove(7, new(14, 13)), HostEvent.PointerMove(7, new(20, 20)));
        var finger = engine.Input.GetTouch(1);
        Assert.Equal((TouchPhase.Moved, new Vector2(10, 10)), (finger.Phase, finger.Delta));
        Assert.Equal(TouchPhase.Stationary, engine.Input.GetTouch(0).Phase);
    }

    [Fact]
    public void A_key_pressed_and_released_at_once_is_down_for_one_frame_and_the_text_after_it_waits()
    {
        using var engine = new TestEngine();
        // The release has to wait for the second frame, and the text queued behind it waits too,
        // which keeps the host's order.
        engine.Step(HostEvent.KeyDown(Key.Escape), HostEvent.KeyUp(Key.Escape), HostEvent.TextInput("a"));
        Assert.True(engine.Input.BackPressed);
        Assert.Equal("", engine.Input.TypedText);

        engine.Step();
        Assert.False(engine.Input.BackPressed);
        Assert.Equal("a", engine.Input.TypedText);
    }

    [Fact]
    public void Losing_focus_cancels_held_touches()
    {
        using var engine = new TestEngine();
        engine.Step(HostEvent.PointerDown(0, At));
        engine.Step(HostEvent.Focus(false));
        Assert.Equal(TouchPhase.Canceled, engine.Input.GetTouch(0).Phase);
        // A canceled touch can be read for one frame, so the game can react to it, and is gone in
        // the next.
        engine.Step();
        Assert.Equal(0, engine.Input.TouchCount);
    }

    [Fact]
    public void A_quit_from_the_host_is_seen_the_same_frame()
    {
        using var engine = new TestEngine();
        // The release is still held back after this step, but the quit queued behind it already
        // counts.
        engine.Step(HostEvent.PointerDown(0, At), HostEvent.PointerUp(0, At), HostEvent.Quit);
        Assert.True(engine.Loop.QuitRequested);
    }
}
