using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Harness;
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The speech bubble over a town object: how long it stays, what a tap and a drag do to it, and where each side puts it.</summary>
public sealed class SpeechBubbleTests
{
    const string Bubble = StoryGame.Story + "SpeechBubble/Bubble/Body";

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
        C_SpeechBubble.OnSpeechEndedTask += announced.Add;
        C_SpeechBubble.OnSpeechEnded += () => ended++;

        C_SpeechBubble.Instance!.ShowSpeechBubble(record, SpeechBubbleAnchor.Right);
        game.Seconds(1f);
        Assert.Equal([record], announced);
        Assert.True(game.IsShown(Bubble));
        Assert.Equal(0, ended);

        game.Seconds(1.3f);
        Assert.False(game.IsShown(Bubble));
        C_SpeechBubble.Instance.ShowSpeechBubble("Speaker", "Again.");
        game.Seconds(2.5f);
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
        game.Seconds(3f);
        Assert.False(game.IsShown(Bubble));
        Assert.Equal(0, raised);
    }

    [Theory]
    [InlineData(SpeechBubbleAnchor.Right, 0f, 0f, 1f, 2f)]
    [InlineData(SpeechBubbleAnchor.Left, 1f, 0f, -1f, 2f)]
    [InlineData(SpeechBubbleAnchor.Top, 0.5f, 0f, 0f, 3f)]
    public void Each_side_stands_the_bubble_on_its_own_corner_and_offset(SpeechBubbleAnchor side, float pivotX, float pivotY, float offsetX, float offsetY)
    {
        using var game = WithTarget(new Vector3(1f, 2f, 0f));
        C_SpeechBubble.Instance!.ShowSpeechBubble(Record("Speaker"), side);
        Assert.Equal(new Vector2(pivotX, pivotY), C_SpeechBubble.Instance.bubbleRect.Pivot);
        Assert.Equal(new Vector3(offsetX, offsetY, 0f), C_SpeechBubble.Instance.speechBubbleFollow.offset);
    }
}
