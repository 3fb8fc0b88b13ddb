/*
 * Shows speech bubbles over targets in a running game and checks their lifetime, their events,
 * their response to touch and their place on screen. A bubble finds its speaker by the id of a
 * UiFollowTarget, so WithTarget adds one named "Speaker" before a test shows anything. Tests
 * subscribe to the bubble's events before calling ShowSpeechBubble, then move game time on and
 * look at what was raised. The last test uses Duviv in the real town and compares bubble and face
 * in screen coordinates.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The speech bubble over a town object: how long it stays, what a tap and a drag do to it, and where each side puts it.</summary>
public sealed class SpeechBubbleTests
{
    const string Bubble = StoryGame.Story + "SpeechBubble/Bubble/Body";

    /// <summary>
    /// The offset belongs to the target and feeds into the bubble's lift, so a test about placement
    /// passes a non-zero one and the others pass zero.
    /// </summary>
    static Driver WithTarget(Vector3 offset)
    {
        var game = StoryGame.AtHome(level: 8, stars: 0).Frames(5);
        game.Scene.Add("Speaker").Add(new UiFollowTarget { id = "Speaker", offset = offset });
        return game;
    }

    static D_CutSceneSpeechBubble Record(string target) => new() { cutSceneId = "S1_ArriveInTown", index = 1, targetId = target, speech = "Hello there." };

    [Fact]
    public void A_line_stays_two_seconds_announces_its_record_as_it_comes_up_and_ends_once()
    {
        using var game = WithTarget(Vector3.Zero);
        var record = Record("Speaker");
        var announced = new List<D_CutSceneSpeechBubble?>();
        var ended = 0;
        // Despite its name, this event fires as the line comes up: one second in, the record has
        // been announced while the bubble is still shown and OnSpeechEnded has not been raised.
        C_SpeechBubble.OnSpeechEndedTask += announced.Add;
        C_SpeechBubble.OnSpeechEnded += () => ended++;

        C_SpeechBubble.Instance!.ShowSpeechBubble(record, SpeechBubbleAnchor.Right);
        game.Seconds(1f);
        Assert.Equal([record], announced);
        Assert.True(game.IsShown(Bubble));
        Assert.Equal(0, ended);

        // Brings the total to 2.3 seconds, just past the two seconds a line stays.
        game.Seconds(1.3f);
        Assert.False(game.IsShown(Bubble));
        C_SpeechBubble.Instance.ShowSpeechBubble("Speaker", "Again.");
        game.Seconds(2.5f);
        // Both bubbles have run out by now, yet OnSpeechEnded was raised once in all, while
        // OnSpeechEndedTask fired twice, with the record and then with null. Code that counts ends
        // must not expect one for each bubble, and a handler of the other event must accept null.
        Assert.Equal(1, ended);
        Assert.Equal([record, null], announced);
    }

    [Fact]
    public void A_tap_ends_the_bubble_at_once_and_a_drag_does_not()
    {
        using var game = WithTarget(Vector3.Zero);
        var ended = 0;
        C_SpeechBubble.OnSpeechEnded += () => ended++;
        C_SpeechBubble.Instance!.ShowSpeechBubble("Speaker", "Look at this.");
        game.Frames(2);

        // The drag starts on the bubble itself and comes first, so the tap that follows is shown
        // to be what ends it.
        game.Drag(Bubble, new Vector2(0f, 160f));
        Assert.True(game.IsShown(Bubble));
        game.Tap(Bubble);
        Assert.False(game.IsShown(Bubble));
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_bubble_for_a_target_nobody_registered_shows_nothing_and_raises_nothing()
    {
        using var game = WithTarget(Vector3.Zero);
        var raised = 0;
        C_SpeechBubble.OnSpeechEndedTask += _ => raised++;
        C_SpeechBubble.Instance!.ShowSpeechBubble(Record("Nobody"), SpeechBubbleAnchor.Top);
        // Three seconds outlast a bubble's two, so an event raised late would be counted as well.
        game.Seconds(3f);
        Assert.False(game.IsShown(Bubble));
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// The target's offset is (1, 2). Right keeps it and pivots on the lower left corner, so the
    /// bubble extends to the right. Left mirrors x to -1 and pivots on the lower right corner. Top
    /// centres the pivot, sets x to 0 and raises y to 3.
    /// </summary>
    [Theory]
    [InlineData(SpeechBubbleAnchor.Right, 0f, 0f, 1f, 2f)]
    [InlineData(SpeechBubbleAnchor.Left, 1f, 0f, -1f, 2f)]
    [InlineData(SpeechBubbleAnchor.Top, 0.5f, 0f, 0f, 3f)]
    public void Each_side_stands_the_bubble_on_its_own_corner_and_offset(SpeechBubbleAnchor side, float pivotX, float pivotY, float offsetX, float offsetY)
    {
        using var game = WithTarget(new Vector3(1f, 2f, 0f));
        C_SpeechBubble.Instance!.ShowSpeechBubble(Record("Speaker"), side);
        Assert.Equal(new Vector2(pivotX, pivotY), C_SpeechBubble.Instance.bubbleRect.Pivot);
        Assert.Equal(new Vector3(offsetX, offsetY, 0f), C_SpeechBubble.Instance.speechBubbleFollow.lift);
    }

    /// <summary>
    /// Duviv's line in the town at a close and a wide zoom, with her in the middle of the screen and then by its right
    /// edge: the bubble stands wholly on screen, clear above her face, its tail's tip beside her.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(13f, 0f)]
    [InlineData(6f, 0.85f)]
    [InlineData(13f, -0.85f)]
    public void A_line_stands_over_its_speakers_head_on_screen_at_any_zoom(float zoom, float towardsEdge)
    {
        using var game = StoryGame.AtHome(level: 8, stars: 0).Tap("Interface/Canvas/Pages/Home/Bottom/Town").Frames(5);
        var duviv = UiFollowTarget.GetTarget("Duviv")!;
        var eye = Wendelmoor.Home.CameraHolder.Instance!.townCamera!;
        // The orthographic size is half the height of the view in world units, so 13 shows more
        // than twice as much town as 6. Half the width follows from it by the screen's aspect
        // ratio.
        eye.OrthographicSize = zoom;
        // Turn the town so that she stands near one side of the screen: the camera moves the other way.
        var halfWidth = zoom * GameScreen.Width / GameScreen.Height;
        // The camera is rotated, so the screen's rightward direction has to be taken from its
        // rotation and not from the world's x axis.
        var right = Vector3.Transform(Vector3.UnitX, eye.Node.Rotation);
        // Backing off 30 units along the view direction puts her in the centre without changing
        // her size, as the camera is orthographic. The sideways part then places her: 0.85 puts
        // her 85% of the way from the centre to the right edge, -0.85 the same towards the left.
        eye.Node.Position = duviv.Node.Position - eye.Node.Forward * 30f - right * (towardsEdge * halfWidth);
        C_SpeechBubble.Instance!.ShowSpeechBubble("Duviv", "A line long enough to fill the bubble.");
        // The bubble follows its target frame by frame, so it needs some frames under the moved
        // camera before it is measured.
        game.Frames(20);

        // The bubble is drawn by its canvas's camera and Duviv by the town's. Each is projected
        // with its own camera, and only the resulting screen points can be compared.
        var ui = game.Scene.Find(StoryGame.Story + "SpeechBubble")!.GetComponentInParent<Canvas>()!.ViewCamera;
        var (a, b, c, d) = game.Scene.Find(Bubble + "/Art")!.GetComponent<UiRect>()!.WorldCorners();
        var corners = new[] { a, b, c, d }.Select(p => ui.WorldToScreenPoint(p)).ToArray();
        var (left, lowest, rightmost) = (corners.Min(static p => p.X), corners.Min(static p => p.Y), corners.Max(static p => p.X));
        Assert.All(corners, static p => Assert.InRange(p.X, 0f, GameScreen.Width));
        Assert.All(corners, static p => Assert.InRange(p.Y, 0f, GameScreen.Height));
        // Her face stands below the top of her head, where her anchor is.
        var face = eye.WorldToScreenPoint(duviv.Node.Position + Vector3.UnitY * (duviv.offset.Y * 0.75f));
        // Screen y grows upwards, so a face below the bubble has the smaller value.
        Assert.True(face.Y < lowest, $"the bubble's foot at {lowest:0} stands above her face at {face.Y:0}");
        // The tail may be on either side, so the corner nearer the face is taken as its tip. With
        // a screen 1000 wide, a face at 400 and a bubble from 450 to 900, the tip is 450, and a
        // gap of 50 is within the allowed 200.
        var tip = MathF.Abs(face.X - left) < MathF.Abs(face.X - rightmost) ? left : rightmost;
        Assert.True(MathF.Abs(face.X - tip) < GameScreen.Width * 0.2f, $"the bubble's tailed corner at {tip:0} stands beside her face at {face.X:0}");
    }
}
