/*
 * Opens the level map from the debug screen and drives it with drags and taps, reading
 * LevelMapDisplayer to see which locations are placed and where the camera stands. Locations form
 * a vertical chain joined at their connectors, and they are placed and removed as the camera
 * moves. Ground therefore picks a fresh location to press before each drag. Most checks compare
 * connector positions with the camera's height.
 */
using System.Numerics;
using Wendelmoor.Harness;
using Wendelmoor.Services;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

/// <summary>The scrolling level map, opened from the debug screen and played by pointer.</summary>
public sealed class LevelMapTests
{
    const string Map = "LevelMap";

    static Driver OpenMap()
    {
        // The debug screen used for the way in is asked for with Development, and the frames let
        // the game reach a state where it can be tapped.
        var game = Driver.Boot(new HostOptions { Development = true }).Frames(40);
        game.Tap("Debug/Canvas/DebugConsole/Unlock/Tests").Tap("Debug/Canvas/DebugScreen/Window/Card/Buttons/Level map").Frames(5);
        return game;
    }

    static LevelMapDisplayer Displayer(Driver game) => game.Scene.Find(Map)!.GetComponent<LevelMapDisplayer>()!;

    /// <summary>A press on the drawing of the placed location nearest the middle of the view, to drag the map by.</summary>
    static string Ground(LevelMapDisplayer displayer) =>
        displayer.locationsList.Values.MinBy(location => MathF.Abs(location.Node.Position.Y - Eye(displayer)))!.Node.Path;

    static float Eye(LevelMapDisplayer displayer) => displayer.mapCamera.Node.Position.Y;

    [Fact]
    public void The_map_opens_at_the_first_location_with_the_current_level_open_the_next_locked_and_the_next_location_joined_on_above()
    {
        using var game = OpenMap();
        var displayer = Displayer(game);

        var first = displayer.locationsList[0];
        Assert.Equal(8, first.GetLevelCount());
        Assert.Equal("LevelButtonCurrent", first.GetLevelButton(1)!.Node.Name);
        Assert.Equal("LevelButtonLocked", first.GetLevelButton(2)!.Node.Name);
        Assert.Equal(3, LevelMapAssistant.main!.GetLocationCount());
        // Locations count from 0 with eight levels each, so location 2 starts at 2 * 8 + 1 = 17
        // and ends at 24.
        Assert.Equal((17, 24), (LevelMapAssistant.main.GetLocationInfo(2)!.firstLevel, LevelMapAssistant.main.GetLocationInfo(2)!.lastLevel));
        // The orthographic size is half the height of the view, so the lower edge of the view
        // rests exactly on the first connector.
        Assert.Equal(first.previousLocationConnector.Position.Y + displayer.mapCamera.OrthographicSize, Eye(displayer), 3);
        // The neighbour may not be placed yet at this point, so the joint is checked only when
        // there is one.
        if (first.nextLocation is { } next)
            Assert.Equal(first.nextLocationConnector.Position, next.previousLocationConnector.Position);
    }

    [Fact]
    public void Dragging_down_moves_the_camera_up_the_chain_placing_each_location_on_its_neighbours_connector_and_taking_the_passed_ones_away()
    {
        using var game = OpenMap();
        var displayer = Displayer(game);

        // Stops as soon as location 1 is placed, because dragging on could take location 0 away,
        // and both are needed below.
        for (var i = 0; i < 4 && !displayer.locationsList.ContainsKey(1); i++)
            game.Drag(Ground(displayer), new Vector2(0f, -600f)).Frames(60);
        var first = displayer.locationsList[0];
        var second = displayer.locationsList[1];
        Assert.Same(second, first.nextLocation);
        Assert.Equal(first.nextLocationConnector.Position, second.previousLocationConnector.Position);
        // Buttons are looked up by the level's number in the whole game, not by position in the
        // location; the second location holds levels 9 to 16.
        Assert.Equal("LevelButtonLocked", second.GetLevelButton(11)!.Node.Name);
        // The displayer's path strings the locations' waypoints together, so the second location's
        // first point follows directly after the last of the first.
        Assert.Equal(second.waypoints[0], displayer.waypoints[first.waypoints.Count]);

        // Drags further than the map reaches, then lets it settle, to show that the camera stops
        // with the upper edge of its view on the last connector.
        for (var i = 0; i < 12; i++)
            game.Drag(Ground(displayer), new Vector2(0f, -700f)).Frames(2);
        game.Frames(120);
        Assert.DoesNotContain(0, displayer.locationsList.Keys);
        var last = displayer.locationsList[2];
        Assert.Equal(last.nextLocationConnector.Position.Y - displayer.mapCamera.OrthographicSize, Eye(displayer), 3);

        // The same way back: the lower limit holds again, location 0 is placed anew and location 2
        // is removed.
        for (var i = 0; i < 12; i++)
            game.Drag(Ground(displayer), new Vector2(0f, 700f)).Frames(2);
        game.Frames(120);
        Assert.Equal(displayer.locationsList[0].previousLocationConnector.Position.Y + displayer.mapCamera.OrthographicSize, Eye(displayer), 3);
        Assert.DoesNotContain(2, displayer.locationsList.Keys);
    }

    [Fact]
    public void Pressing_the_current_level_on_the_map_closes_it_and_starts_the_level()
    {
        using var game = OpenMap();
        // The path is taken while the map is open, since the tap closes it. The tap leads to a
        // menu, whose play button then starts the level.
        var button = Displayer(game).locationsList[0].GetLevelButton(1)!.Node.Path;
        Autoplayer.PressMenuPlay(game.Tap(button)).Until(Autoplayer.WaitsForMove, "the level to start");
        Assert.False(game.IsShown(Map));
        Assert.Equal(1, Wendelmoor.Session.SessionInfo.current!.level);
    }
}
