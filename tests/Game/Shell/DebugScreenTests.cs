using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class DebugScreenTests
{
    const string Tests = "Debug/Canvas/DebugConsole/Unlock/Tests";
    const string Card = "Debug/Canvas/DebugScreen/Window/Card";
    const string Field = Card + "/Field", Buttons = Card + "/Buttons";

    static Driver Boot(bool development) => Driver.Boot(StandInPictures.Options with { Development = development });

    static Driver Typed(Driver game, string text) => game.Tap(Tests).Tap(Field).Type(text);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_test_screen_exists_only_in_a_development_build_and_without_one_adding_a_button_does_nothing(bool development)
    {
        using var game = Boot(development);
        var pressed = false;
        DebugScreen.Add("Scrolling map", () => pressed = true);
        game.Frames(2);

        Assert.Equal(development, game.Scene.Find(Buttons + "/Scrolling map") is not null);
        Assert.Equal(development, game.Scene.Find(Buttons + "/Play level") is not null);
        if (development)
        {
            game.Tap(Tests).Tap(Buttons + "/Scrolling map");
            Assert.True(pressed);
            Assert.False(DebugScreen.isOpen);
        }
    }

    [Theory]
    [InlineData("4", 4)]
    [InlineData(" 7 ", 7)]
    [InlineData("4x", null)]
    [InlineData("", null)]
    public void Play_level_starts_the_typed_level_whatever_the_progress_and_ignores_a_text_that_is_no_number(string typed, int? started)
    {
        using var game = Boot(development: true);
        Typed(game, typed).Tap(Buttons + "/Play level").Frames(10);

        Assert.Equal(started, SessionInfo.current is null ? null : LevelDesign.selected?.number);
        Assert.False(DebugScreen.isOpen);
    }

    [Fact]
    public void Autoplay_level_attaches_the_autoplayer_before_the_level_starts_and_without_one_starts_nothing()
    {
        using var game = Boot(development: true);
        DebugScreen.attachAutoplayer = null;
        Typed(game, "2").Tap(Buttons + "/Autoplay level").Frames(10);
        Assert.Null(SessionInfo.current);
        Assert.Contains(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("There is no autoplayer", StringComparison.Ordinal));

        var attachedWithoutASession = false;
        DebugScreen.attachAutoplayer = () => attachedWithoutASession = SessionInfo.current is null;
        game.Tap(Tests).Tap(Buttons + "/Autoplay level").Frames(10);

        Assert.True(attachedWithoutASession);
        Assert.Equal(2, SessionInfo.current?.design.number);
    }

    [Fact]
    public void Play_level_during_a_level_leaves_it_running()
    {
        using var game = Boot(development: true);
        game.Tap(Autoplayer.PlayButton).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        var playing = SessionInfo.current;

        Typed(game, "3").Tap(Buttons + "/Play level").Frames(10);

        Assert.Same(playing, SessionInfo.current);
        Assert.Equal(1, SessionInfo.current!.level);
    }

    [Fact]
    public void Escape_closes_the_test_screen()
    {
        using var game = Boot(development: true);
        game.Tap(Tests);
        Assert.True(DebugScreen.isOpen);
        game.Back().Frames(2);
        Assert.False(DebugScreen.isOpen);
    }
}
