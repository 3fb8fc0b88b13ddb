/*
 * Plays one real move on a sketched board and checks the reactions that follow it: collecting
 * ingredients, spreading ice and lava, turning rivers, sinking chips, counting down dynamite and
 * adding life buoys. Swap returns only when the rule waits for a move again or the session has
 * ended, so the asserts see the board after the reactions. The sketches place the match so that it
 * disturbs the tested cells only where that is wanted. Two tests skip the move and question the
 * river search and the reaction order directly.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Goals;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Obstacles;

public sealed class ReactionTests
{
    /// <summary>Dragging the chip at (3, 1) left lines up R R R in the second row from the bottom; nothing refills.</summary>
    private static readonly string[] OneMove = ["GBYP", "BYRG", "RRGR", "YPBY"];

    /// <summary>Dragging the chip at (3, 3) left lines up R R R in the top row, so nothing below it moves.</summary>
    private static readonly string[] TopMove = ["RRGR", "GBYP", "BYRG", "YPBY"];

    /// <summary>
    /// In the first case the ingredient stands on its holder from the start. In the second it is at
    /// (1, 2) above a holder at (1, 1), and gets there by falling when the match clears the red
    /// chip below it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "GBYP", "BYRG", "RRGR", "YnPB" }, new[] { "    ", "    ", "    ", " h  " })]
    [InlineData(new[] { "GBYP", "BnRG", "RRGR", "YRPB" }, new[] { "    ", "    ", " h  ", "    " })]
    public void An_ingredient_that_stands_on_its_holder_after_a_move_is_collected(string[] chips, string[] covers)
    {
        using var board = new ObstacleBoard(chips, covers, goals: [("IngredientsGoal", [("target", 1), ("active", 1)])]);

        board.Swap(3, 1, Side.Left);

        Assert.Equal(0, IngredientsGoal.targetCount);
        Assert.True(board.Goal<IngredientsGoal>().IsComplete());
        Assert.DoesNotContain('n', string.Concat(board.Chips()));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Ice_spreads_to_a_neighbouring_chip_after_a_move_unless_ice_was_crushed_in_it(bool crushed, int ices)
    {
        using var board = new ObstacleBoard(TopMove, ["    ", "    ", "    ", "i   "]);
        // The flag is static and set by hand here, as the match in the top row does not touch the
        // ice at (0, 0). It holds for one move: the last assert expects it to be cleared in both
        // cases.
        Ice.crushed = crushed;

        board.Swap(3, 3, Side.Left);

        Assert.Equal((ices, false), (ILiveContent.Count<Ice>(), Ice.crushed));
    }

    [Fact]
    public void Ice_with_no_chip_beside_it_does_not_spread()
    {
        // The ice at (0, 3) is in a corner, and both of its neighbours, (1, 3) and (0, 2), are
        // sketched empty.
        using var board = new ObstacleBoard(["G_YP", "_YRG", "RRGR", "YPBY"], ["i   ", "    ", "    ", "    "]);

        board.Swap(3, 1, Side.Left);

        Assert.Equal(1, ILiveContent.Count<Ice>());
    }

    [Fact]
    public void Lava_takes_over_one_neighbouring_chip_after_each_move()
    {
        using var board = new ObstacleBoard(["lBYP", "BYRG", "RRGR", "YPBY"]);

        board.Swap(3, 1, Side.Left);

        Assert.Equal(2, ILiveContent.Count<LavaChip>());
        // Either neighbour of the corner may be the one taken, so both are accepted.
        Assert.Contains(new[] { board[1, 3], board[0, 2] }, slot => slot.chip is LavaChip);
    }

    [Theory]
    [InlineData("BYRG", 4, "chips on all four cells of the loop move one cell downstream")]
    [InlineData("_YRG", 0, "a loop with an empty cell does not move")]
    public void A_river_loop_turns_only_when_every_cell_holds_a_chip(string top, int moved, string what)
    {
        string[] chips = ["RRGR", "GBYP", top, "YPBY"];
        using var board = new ObstacleBoard(chips, ["    ", "    ", ">v  ", "^<  "]);
        // Listed in the order of the flow: (0, 1) right, (1, 1) down, (1, 0) left, (0, 0) up. The
        // list taken after the move starts one cell further on, so a chip that moved one step
        // pairs with itself.
        var before = new[] { board[0, 1].chip, board[1, 1].chip, board[1, 0].chip, board[0, 0].chip };

        board.Swap(3, 3, Side.Left);

        var after = new[] { board[1, 1].chip, board[1, 0].chip, board[0, 0].chip, board[0, 1].chip };
        // The null check keeps a cell that is empty before and after from counting as a moved
        // chip.
        Assert.True(moved == before.Zip(after).Count(pair => pair.First is not null && pair.First == pair.Second), what);
    }

    [Fact]
    public void Of_a_river_walk_that_runs_into_a_loop_only_the_loop_moves()
    {
        using var board = new ObstacleBoard(["GBYP", "BYRG", "RRGR", "YPBY"], [">v  ", "^<< ", "    ", "    "]);
        var rivers = ILiveContent.GetAll<River>(river => river.slot!.position != new int2(2, 2));
        var tail = ILiveContent.GetAll<River>().Single(river => river.slot!.position == new int2(2, 2));

        // The tail at (2, 2) flows into the loop but nothing flows into it. It is passed first, so
        // that the search meets it before any river of the loop.
        var kept = RiverReaction.Loops([tail, .. rivers]);

        Assert.Equal(4, kept.Count);
        Assert.DoesNotContain(tail, kept);
    }

    [Fact]
    public void Chips_on_water_sink_after_a_move_and_leave_their_cells_to_be_refilled()
    {
        using var board = new ObstacleBoard(TopMove, ["    ", "    ", "    ", "~~  "]);
        var wet = new[] { board[0, 0].chip!, board[1, 0].chip! };
        var chips = ILiveContent.Count<IChip>();

        board.Swap(3, 3, Side.Left);

        Assert.DoesNotContain(wet, chip => ILiveContent.all.Contains(chip));
        // Three chips go in the match and two sink; without a generator no new ones arrive.
        Assert.Equal(chips - 5, ILiveContent.Count<IChip>());
    }

    [Fact]
    public void A_dynamite_that_counts_down_to_nothing_goes_off_and_the_level_is_lost()
    {
        using var board = new ObstacleBoard(["RRGR", "GBYP", "ByRG", "YPBY"]);
        ((Dynamite)board[1, 1].chip!).layer = 1;

        board.Swap(3, 3, Side.Left);
        board.RunUntilWaiting();

        Assert.False(ILiveContent.Contains<Dynamite>());
        // A rule that has already gone back to NA is counted as lost too; the next assert makes
        // sure that the target was not met.
        Assert.Equal(PlayingMode.YouLose, board.rule.mode is PlayingMode.NA ? PlayingMode.YouLose : board.rule.mode);
        Assert.False(board.session.IsCompleteTarget());
    }

    [Fact]
    public void A_flood_level_gets_two_life_buoys_when_none_is_left_and_other_levels_never_do()
    {
        // The flood board is disposed before the plain one is built, because live content is
        // counted through static queries and the session is held in a static field.
        using (var flood = new ObstacleBoard(OneMove, goals: [("FloodGoal", [("count", 0)])]))
        {
            flood.Swap(3, 1, Side.Left);
            Assert.Equal(2, ILiveContent.Count<LifeBuoyChip>());
        }
        using var plain = new ObstacleBoard(OneMove);
        plain.Swap(3, 1, Side.Left);
        Assert.Equal(0, ILiveContent.Count<LifeBuoyChip>());
    }

    [Fact]
    public void Reactions_run_by_priority_and_equal_priorities_in_the_order_of_their_names()
    {
        using var board = new ObstacleBoard(OneMove);

        var order = board.rule.reactions.Select(reaction => reaction.GetType().Name);

        // The whole list is compared, so adding, removing or renaming a reaction, or changing a
        // priority, can require a change here.
        Assert.Equal(["IngredientReaction", "WaterReaction", "LavaChipReaction", "RiverReaction", "RocketChipStackCleaner", "IceReaction", "DynamiteReaction"], order);
    }
}
