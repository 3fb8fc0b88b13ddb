using System.Numerics;
using Wendelmoor.Harness;
using Wendelmoor.Services;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

/// <summary>The scrolling level map, opened from the debug screen and played by pointer.</summary>
public sealed class LevelMapTests
{
    const string Map = "Interface/Canvas/LevelMap";

    static Driver OpenMap()
    {
        var game = Driver.Boot(new HostOptions { Development = true }).Frames(40);
        game.Tap("Debug/Canvas/DebugConsole/Unlock/Tests").Tap("Debug/Canvas/DebugScreen/Window/Card/Buttons/Level map").Frames(5);
        return game;
    }

    static LevelMapDisplayer Displayer(Driver game) => game.Scene.Find(Map)!.GetComponent<LevelMapDisplayer>()!;

    [Fact]
    public void The_map_opens_at_the_first_location_with_the_current_level_open_and_the_next_locked()
    {
        using var game = OpenMap();
        var displayer = Displayer(game);

        Assert.Equal([0], displayer.locationsList.Keys);
        var first = displayer.locationsList[0];
        Assert.Equal(8, first.GetLevelCount());
        Assert.Equal("LevelButtonCurrent", first.GetLevelButton(1)!.Node.Name);
        Assert.Equal("LevelButtonLocked", first.GetLevelButton(2)!.Node.Name);
        Assert.Equal(3, LevelMapAssistant.main!.GetLocationCount());
        Assert.Equal((17, 24), (LevelMapAssistant.main.GetLocationInfo(2)!.firstLevel, LevelMapAssistant.main.GetLocationInfo(2)!.lastLevel));
    }

    [Fact]
    public void Dragging_down_brings_the_next_location_in_and_takes_the_first_away_and_the_map_stops_at_its_ends()
    {
        using var game = OpenMap();
        var displayer = Displayer(game);

        game.Drag(Map, new Vector2(0f, -700f)).Frames(120);
        Assert.Equal([0, 1], displayer.locationsList.Keys);
        Assert.Equal("LevelButtonLocked", displayer.locationsList[1].GetLevelButton(11)!.Node.Name);

        for (var i = 0; i < 6; i++)
            game.Drag(Map, new Vector2(0f, -700f)).Frames(2);
        game.Frames(120);
        Assert.Equal([2], displayer.locationsList.Keys);
        Assert.Equal(-2 * 1920f, displayer.content.AnchoredPosition.Y);

        for (var i = 0; i < 8; i++)
            game.Drag(Map, new Vector2(0f, 700f)).Frames(2);
        game.Frames(120);
        Assert.Equal(0f, displayer.content.AnchoredPosition.Y);
    }

    [Fact]
    public void Pressing_the_current_level_on_the_map_closes_it_and_starts_the_level()
    {
        using var game = OpenMap();
        Autoplayer.PressMenuPlay(game.Tap(Map + "/Content/Location0/Buttons/Slot0/LevelButtonCurrent")).Until(Autoplayer.WaitsForMove, "the level to start");
        Assert.False(game.IsShown(Map));
        Assert.Equal(1, Wendelmoor.Session.SessionInfo.current!.level);
    }
}
