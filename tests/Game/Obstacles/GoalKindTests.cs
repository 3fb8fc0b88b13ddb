/*
 * Checks when each kind of level goal counts as complete, and how the flood and deep goals steer
 * the board. Each test sketches a board with one goal, may strike some cells through
 * ObstacleBoard.Hit, which returns once the board is at rest, and then asks the goal itself. No
 * move is played, so the results come from the goal and the hits alone.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Goals;
using Xunit;

namespace Wendelmoor.Tests.Game.Obstacles;

public sealed class GoalKindTests
{
    private static readonly string[] Rows = ["GBYP", "BYRG", "RRGR", "YsBY"];

    /// <summary>
    /// The stone goal goes by its count, so a count of 0 is complete at the start. The ice goal
    /// with the same 0 stays open until the ice at (2, 0) is gone.
    /// </summary>
    [Theory]
    [InlineData("CollectStoneGoal", 0, false, true)]
    [InlineData("CollectStoneGoal", 1, false, false)]
    [InlineData("CollectStoneGoal", 1, true, true)]
    [InlineData("ClearIceGoal", 0, false, false)]
    [InlineData("ClearIceGoal", 0, true, true)]
    public void A_collection_goal_is_complete_once_its_count_or_every_target_is_gone(string goal, int count, bool hit, bool complete)
    {
        using var board = new ObstacleBoard(Rows, ["    ", "    ", "    ", "  i "], goals: [(goal, [("count", count)])]);

        if (hit)
            board.Hit(HitReason.BombExplosion, (1, 0), (2, 0));

        var collection = board.Goal<CollectionGoal>();
        Assert.Equal((complete, false), (collection.IsComplete(), collection.IsFailed()));
    }

    /// <summary>
    /// The board has four rows, so the flood is complete at a count of 4. A struck life buoy adds
    /// one: a start of 3 with one buoy gives 4.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(3, 1, true)]
    public void The_flood_is_complete_once_the_water_reaches_the_top(int start, int buoys, bool complete)
    {
        using var board = new ObstacleBoard(["GBYP", "BYRG", "RRGR", "YbBY"], goals: [("FloodGoal", [("count", start)])]);

        if (buoys > 0)
            board.Hit(HitReason.BombExplosion, (1, 0));

        var flood = board.Goal<FloodGoal>();
        Assert.Equal((start + buoys, complete), (flood.count, flood.IsComplete()));
    }

    [Fact]
    public void The_flood_lets_chips_under_the_surface_rise_and_those_above_fall_onto_it()
    {
        using var board = new ObstacleBoard(["GBYP", "BYRG", "RRGR", "YPBY", "GBYP"], goals: [("FloodGoal", [("count", 2)])]);

        // With a count of 2 the water covers rows 0 and 1. Row 0 rises and row 3 falls, while rows
        // 1 and 2, on either side of the surface, get no direction and hold the chips there.
        board.Goal<FloodGoal>().UpdateFalling();

        Assert.Equal([Side.Top], board[0, 0].falling.Keys);
        Assert.Empty(board[0, 1].falling);
        Assert.Empty(board[0, 2].falling);
        Assert.Equal([Side.Bottom], board[0, 3].falling.Keys);
    }

    [Fact]
    public void Freeing_the_last_gummy_bear_completes_its_goal()
    {
        using var board = new ObstacleBoard(Rows, goals: [("GummyBearGoal", [])], design: ObstacleHitTests.BigAt("GummyBear", 0, 0));
        Assert.False(board.Goal<GummyBearGoal>().IsComplete());

        board.Hit(HitReason.BombExplosion, (0, 0));

        Assert.True(board.Goal<GummyBearGoal>().IsComplete());
    }

    /// <summary>
    /// Sixteen rows less a window of five give a start at row 11, showing rows 11 to 15. Ice at 12
    /// is already in view; ice at 10 needs the window at 6, since 6 + 4 = 10.
    /// </summary>
    [Theory]
    [InlineData(12, 11, "a target in the opening window keeps it still")]
    [InlineData(10, 6, "the window goes down just so far that the highest target is in its top row")]
    [InlineData(-1, 11, "with no target at all the window stays")]
    public void A_deep_collection_goal_brings_a_five_row_window_down_to_the_highest_target(int ice, int window, string what)
    {
        var rows = Enumerable.Range(0, 16).Select(i => i % 2 == 0 ? "GBYP" : "BYRG").ToArray();
        var covers = Enumerable.Repeat("    ", 16).ToArray();
        if (ice >= 0)
            covers[15 - ice] = "i   ";
        using var board = new ObstacleBoard(rows, covers, goals: [(ice >= 0 ? "ClearIceGoal" : "CollectStoneGoal", [("count", 1)])], design: design =>
        {
            design.deep = true;
            design.deepHeight = 16;
            design.fieldSize = new int2(4, 5);
        });

        Assert.True(window == board.session.deepIndex, $"{what}: the window starts at row {board.session.deepIndex}");
        // Asking again must give no further shift, because the window has already settled on its
        // target.
        Assert.Equal(0, board.Goal<CollectionGoal>().ChangeDeepIndex());
    }
}
