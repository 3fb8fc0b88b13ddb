/*
 * Quits a level just before its board comes to rest and checks that the home screen is reached.
 * The first run counts the frames from swap to rest; the second makes the same swap and quits one
 * frame short of that count, which relies on both runs taking equally many frames.
 */
using Vantrel.GameCore;
using Wendelmoor.Harness;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

/// <summary>A level left from the real game while its board still moves.</summary>
public sealed class LevelQuitTests
{
    static readonly FixtureLevels Board = new(("a.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 100000)));

    /// <summary>The game on the level, one matching swap made, its board still moving.</summary>
    static Driver Swapped()
    {
        var game = Driver.Boot(Board.Options);
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        return game;
    }

    [Fact]
    public void A_level_left_in_the_frame_its_board_comes_to_rest_runs_nothing_more_of_its_rule()
    {
        long frames;
        using (var game = Swapped())
        {
            var swapped = game.Host.Frames;
            // The mode may still read Wait right after the swap, so leaving Wait is awaited first.
            game.Until(() => SessionInfo.current!.rule!.mode != PlayingMode.Wait, "the swap to set the board moving");
            game.Until(() => SessionInfo.current!.rule!.mode == PlayingMode.Wait, "the board to rest");
            frames = game.Host.Frames - swapped;
        }

        using var again = Swapped();
        again.Frames((int)frames - 1);
        SessionAssistant.main!.Quit();
        again.Frames(30);

        Assert.True(again.IsShown(Autoplayer.PlayButton));
    }
}
