/*
 * Plays small match-three boards, sketched as text rows with the top row first, through whole
 * levels: the start, a swap, the fall, the win or loss and the clearing away. A typical test
 * builds a SwapBoard, swaps the chip at (3, 0) to the left or steps the engine by hand, and then
 * reads the modes the rule went through. Progress, user records, slots and listeners are reached
 * through statics, so the asserts read them before the board is disposed.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public sealed class LevelFlowTests
{
    /// <summary>
    /// Each row gives a label, the sketch, the goal's name, the moves, whether to swap, and the
    /// modes expected last. The first two end with no swap made. In the third the swap spends the
    /// single move. In the fourth, three chips of three colours cannot line up in any order, so the
    /// shuffle fails and the level is lost.
    /// </summary>
    public static TheoryData<string, string[], string, int, bool, PlayingMode[]> Endings => new()
    {
        { "no goals", ["BGBY", "RRGR"], "", 10, false, [PlayingMode.TargetChecking, PlayingMode.Bonus, PlayingMode.YouWin, PlayingMode.NA] },
        { "a failed goal", ["BGBY", "RRGR"], nameof(FailedGoal), 10, false, [PlayingMode.TargetChecking, PlayingMode.YouLose, PlayingMode.NA] },
        { "the last move spent", ["BGBY.POP", "RRGR.OPO"], nameof(NeverDoneGoal), 1, true, [PlayingMode.ResourceChecking, PlayingMode.YouLose, PlayingMode.NA] },
        { "no move and no shuffle that makes one", ["RGB"], nameof(NeverDoneGoal), 10, false, [PlayingMode.Reaction, PlayingMode.Shuffle, PlayingMode.YouLose, PlayingMode.NA] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_level_ends_as_its_goals_moves_and_board_decide(string ending, string[] rows, string goal, int moves, bool swap, PlayingMode[] last)
    {
        using var board = new SwapBoard(rows, moves: moves, goal: goal);
        if (swap)
            board.Swap(3, 0, Side.Left);

        // Just the tail is compared, so modes passed through earlier do not matter; the message
        // lists them all.
        Assert.True(last.SequenceEqual(board.modes.TakeLast(last.Length)), $"{ending}: {string.Join(", ", board.modes)}");
    }

    [Fact]
    public void Goals_completed_as_the_board_begins_to_wait_win_the_level_without_another_move()
    {
        using var board = new SwapBoard(["BGBY.POP", "RRGR.OPO"], goal: nameof(SwitchedGoal));
        // With 10 moves left the handler below would leave this goal undone; after the swap 9 < 10
        // marks it done.
        var goal = (SwitchedGoal)board.session.goals.Single();
        // The praise for a cascade is paid just here, after the goals were last tested.
        Project.onStartWaitingNextMove += () => goal.done = board.session.GetMovesCount() < 10;

        // The swap's play stops as the wait is entered; the wait itself has yet to run.
        board.Swap(3, 0, Side.Left).RunUntilWaiting();

        Assert.True(board.modes.TakeLast(3).SequenceEqual([PlayingMode.Bonus, PlayingMode.YouWin, PlayingMode.NA]), string.Join(", ", board.modes));
        // Nine moves left of ten shows that the win cost no second move.
        Assert.Equal((9, 2), (board.session.GetMovesCount(), LevelProgress.Instance!.currentLevel));
    }

    [Fact]
    public void A_move_that_leaves_no_move_is_dealt_again_and_the_level_waits_once_the_dealt_chips_have_landed()
    {
        // The three reds go and nothing refills: "___YBG" over "YBGGPO" offers no swap, but its three greens can make one.
        using var board = new SwapBoard(["YBGYBG", "RRGRPO"]);

        board.Swap(3, 0, Side.Left);

        Assert.Equal(PlayingMode.Wait, board.rule.mode);
        // The swap took one move of ten; the new deal took none.
        Assert.Equal(9, board.session.GetMovesCount());
        Assert.True(board.rule.IsThereAnyMoves());
        Assert.Empty(board.rule.FindSolutions());
        // Cleared slots stay empty here, so slots without a chip are passed over.
        Assert.All(Slot.all.Values.Where(static slot => slot.chip is not null), slot => Assert.Equal(slot.Position, slot.chip!.Position));
    }

    [Fact]
    public void A_won_level_makes_the_next_current_records_the_win_and_lets_go_of_every_listener()
    {
        var ends = 0;
        using var board = new SwapBoard(["BGBY.POP", "RRGR.OPO"], goal: nameof(NeverDoneGoal));
        // The goals are cleared after the board is built: with none from the start the level would
        // be won before any swap, as the "no goals" case shows.
        board.session.goals.Clear();
        Project.onLevelComplete += () => ends++;

        board.Swap(3, 0, Side.Left);

        Assert.Equal((1, 9, 9), (ends, board.session.GetMovesCount(), board.rule.moveLeft));
        // The count would include the test's own listener added above, so that one must be dropped
        // too.
        Assert.Equal(0, Project.onLevelComplete.listenerCount);
        Assert.Equal(2, LevelProgress.Instance!.currentLevel);
        var record = CurrentUser.main!.sessions[1];
        Assert.Equal((3, 1, 1, 1), (record.bestScore, record.totalCount, record.successedCount, CurrentUser.main.sessionCount));
        Assert.Equal(1, board.engine.Loop.Store.GetInt(LevelRule.FirstPassKey));
        // The start reports a total of 0, the completion a total of 1 and a best score of 3, so
        // the record is updated before completion is announced.
        Assert.Equal(
            [
                "Level Session Started|Level Number:1|Score:0|Best Score:0|Total Session Count:0|Session Count:0|Successed Count:0|Failed Count:0|Escaped Count:0",
                "Level Session Complete|Level Number:1|Score:3|Best Score:3|Total Session Count:1|Session Count:1|Successed Count:1|Failed Count:0|Escaped Count:0",
            ],
            board.events.received);
    }

    [Fact]
    public void A_board_without_a_move_is_dealt_again_at_the_start_so_that_it_has_one_and_no_ready_match()
    {
        string[] rows = ["RGRG", "BYBY", "RGRG"];

        using var board = new SwapBoard(rows);

        Assert.NotEqual(rows, board.Picture());
        // Sorted, both pictures hold the same letters: the chips are rearranged, not exchanged for
        // other colours.
        Assert.Equal(string.Concat(rows).Order(), string.Concat(board.Picture()).Order());
        Assert.True(board.rule.IsThereAnyMoves());
        Assert.Empty(board.rule.FindSolutions());
        Assert.All(Slot.all.Values, slot => Assert.Equal(slot.Position, slot.chip!.Position));
        Assert.Equal(0, board.session.score);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void A_level_that_leaves_its_colours_open_starts_in_its_own_colours_without_a_ready_match(int colors)
    {
        using var board = new SwapBoard(["*****", "*****", "*****", "*****", "*****"], colorCount: colors);

        var shown = string.Concat(board.Picture());
        // For 5 the range yields "RGBYP", so an "O" on the board fails; for 6 all six letters
        // pass.
        Assert.All(shown, chip => Assert.Contains(chip, "RGBYPO"[..colors]));
        Assert.Equal(0, board.session.score);
    }

    [Fact]
    public void After_a_quiet_while_the_chips_of_one_move_flash_until_the_next_swap()
    {
        using var board = new SwapBoard(["BGBY.POP", "RRGR.OPO"], tune: swap => swap.hint_delay = 10f);

        // Nine seconds fall short of the 10 second delay and two more pass it. Flashing shows as
        // listeners on onSwapSuccess, one for each of the three chips.
        Idle(board, seconds: 9f);
        Assert.Equal(0, Project.onSwapSuccess.listenerCount);
        Idle(board, seconds: 2f);
        Assert.Equal(3, Project.onSwapSuccess.listenerCount);

        board.Swap(3, 0, Side.Left);
        Assert.Equal(0, Project.onSwapSuccess.listenerCount);
    }

    [Fact]
    public void A_mode_change_asked_for_while_chips_fall_is_refused_with_an_error()
    {
        using var board = new SwapBoard(["BGBY.POP", "RRGR.OPO"]);
        // The rule is called directly because board.Swap plays on until the board rests, which
        // would skip past the falling.
        board.rule.SwapByPlayer(board[3, 0], Side.Left);
        while (board.rule.mode != PlayingMode.Gravity)
            board.engine.Step();

        using (var refused = Wendelmoor.Engine.Log.Expect("only when current mode is Wait"))
        {
            board.rule.SetMode(PlayingMode.Matching);
            Assert.Equal(1, refused.Seen);
        }

        Assert.Equal(PlayingMode.Gravity, board.rule.mode);
        // The refused change must not stop the play under way: the board still comes to rest.
        Assert.Equal(PlayingMode.Wait, board.RunUntilWaiting().rule.mode);
    }

    [Fact]
    public void A_board_removed_in_mid_blast_leaves_no_lock_and_no_swap_behind()
    {
        using var board = new SwapBoard(["BGBY.POP", "RRGR.OPO"]);
        board.rule.SwapByPlayer(board[3, 0], Side.Left);
        while (ISlotContent.gravityLockers.Count == 0)
            board.engine.Step();

        // The field goes while a blast still holds gravity. The lockers and lastSwaped are static,
        // so leftovers would reach the next board.
        FieldAssistant.main!.RemoveField();
        board.engine.Step();

        Assert.Empty(ISlotContent.gravityLockers);
        Assert.Empty(MatchThreeSwapRule.lastSwaped);
        Assert.False(Wendelmoor.Engine.SceneObject.Exists(board.rule));
    }

    private static void Idle(SwapBoard board, float seconds)
    {
        // A quarter second is exact in binary, so the sum does not drift: 9 seconds take 36 steps,
        // 2 seconds take 8.
        for (var passed = 0f; passed < seconds; passed += 0.25f)
            board.engine.Step(0.25f);
    }
}
