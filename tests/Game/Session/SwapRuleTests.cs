/*
 * Plays whole swaps on sketched boards and checks what bursts, falls, is refilled, is paid and is
 * spent. A test builds a SwapBoard, drags one chip, lets the frames run until the rule waits
 * again, and compares the drawn board, the score and the moves left. Rule settings go in through
 * the tune callback, which SwapBoard calls before it runs the rule. Boards without generators get
 * the Spare block, so that the rule can come back to waiting; the others are refilled by chance
 * and need a fixed seed to be compared.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public sealed class SwapRuleTests
{
    /// <summary>The rows with a small block beside them, past a column of holes, that always holds a move, so no board runs out of moves.</summary>
    private static string[] Spare(params string[] rows) => [.. rows.Select((row, index) => row + (index % 2 == 0 ? ".POP" : ".OPO"))];

    /// <summary>
    /// In the row with the universal chip, U moves up to (2, 1) and closes both UBB to the right
    /// and a column of two B above it. The lines share U, so 3 + 3 - 1 = 5 chips burst, and the two
    /// R on its left stay.
    /// </summary>
    public static TheoryData<string, string[], int, int, Side, string[], int> Swaps => new()
    {
        { "a line of three", ["BGBY", "RRGR"], 3, 0, Side.Left, ["___Y", "BGBG"], 3 },
        { "a line of four", ["BGRYG", "RRGRB"], 2, 0, Side.Top, ["____G", "BGGYB"], 4 },
        { "a line of five", ["BGRYG", "RRGRR"], 2, 0, Side.Top, ["_____", "BGGYG"], 5 },
        { "a column of three", ["YB", "RG", "GR", "BR"], 0, 2, Side.Right, ["Y_", "G_", "G_", "BB"], 3 },
        { "lines through both swapped cells", ["GB", "RG", "GR", "BR"], 0, 2, Side.Right, ["__", "__", "__", "BB"], 6 },
        { "a square", ["RRG", "RGR"], 1, 0, Side.Right, ["__G", "__G"], 4 },
        { "a universal chip between two colours", ["GYBYG", "YGBGY", "RRGBB", "YBUGY"], 2, 0, Side.Top, ["GY___", "YG_YG", "RR_GY", "YBGGY"], 5 },
        { "a row and a column through one chip", ["GRB", "BRG", "RGR", "YRB"], 1, 0, Side.Top, ["___", "G_B", "B_G", "YGB"], 5 },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_swap_that_lines_up_chips_bursts_them_for_a_point_each_and_spends_a_move(
        string shape, string[] before, int x, int y, Side side, string[] after, int points)
    {
        using var board = new SwapBoard(Spare(before));

        board.Swap(x, y, side);

        // The shape and the drawn board go into the message, because a plain comparison would not
        // say which row of the table failed.
        Assert.True(Spare(after).SequenceEqual(board.Picture()), $"{shape}: {string.Join("/", board.Picture())}");
        Assert.Equal((points, 9), (board.session.score, board.session.GetMovesCount()));
        // What fell must not rest in a new match that the rule has overlooked.
        Assert.Empty(board.rule.FindSolutions());
    }

    [Fact]
    public void A_chip_struck_while_the_two_pass_each_other_voids_the_swap_and_no_slot_keeps_a_chip_that_is_gone()
    {
        using var board = new SwapBoard(Spare(["BGBY", "RRGR"]));
        var mover = board[3, 0].chip!;
        var struck = board[2, 0].chip!;

        board.rule.SwapByPlayer(board[3, 0], Side.Left);
        // One frame starts the swap but does not finish it, so the chip is hidden while both are
        // still on their way.
        board.engine.Step();
        struck.Hide();
        board.RunUntilWaiting();

        Assert.All(Slot.all.Values, slot => Assert.True(slot.chip is null || Component.Exists(slot.chip), $"slot {slot.position} holds a chip that is gone"));
        // The surviving chip must be back in its own slot both by reference and by place on the
        // board; either alone could be left half swapped.
        Assert.Same(board[3, 0], mover.slot);
        Assert.Equal(board[3, 0].Position, mover.Position);
        Assert.Equal((0, 10), (board.session.score, board.session.GetMovesCount()));
    }

    /// <summary>
    /// The second board is the square from the table above, worth four points there; with squares
    /// switched off the same swap must be refused.
    /// </summary>
    public static TheoryData<string[], int, int, Side, bool> Refusals => new()
    {
        { ["BGBY", "RRGR"], 0, 1, Side.Right, true },
        { ["RRG", "RGR"], 1, 0, Side.Right, false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_swap_that_matches_nothing_swaps_back_and_spends_no_move(string[] before, int x, int y, Side side, bool squares)
    {
        using var board = new SwapBoard(Spare(before), tune: swap => swap.squares = squares);
        var chip = board[x, y].chip!;

        board.Swap(x, y, side);

        Assert.Equal(Spare(before), board.Picture());
        Assert.Equal((0, 10, PlayingMode.Wait), (board.session.score, board.session.GetMovesCount(), board.rule.mode));
        Assert.Same(board[x, y], chip.slot);
        Assert.Equal(board[x, y].Position, chip.Position);
    }

    [Fact]
    public void A_swap_goes_from_matching_through_falling_and_the_checks_back_to_waiting()
    {
        using var board = new SwapBoard(Spare("BGBY", "RRGR"));
        // Drops the modes recorded while the board booted, leaving only those of the swap.
        board.modes.Clear();

        board.Swap(3, 0, Side.Left);

        // Wait comes first because the chips are still passing each other at the end of the first
        // frame. The second Matching looks at the fallen chips, finds nothing, and lets the turn
        // go on to its closing checks.
        Assert.Equal(
            [PlayingMode.Wait, PlayingMode.Matching, PlayingMode.Gravity, PlayingMode.Matching, PlayingMode.Reaction, PlayingMode.Shuffle,
             PlayingMode.TargetChecking, PlayingMode.ResourceChecking, PlayingMode.Wait],
            board.modes);
    }

    [Fact]
    public void A_big_match_leaves_the_special_chip_of_its_shape_at_the_swapped_cell()
    {
        // The prefabs are looked up inside the callback because the templates are registered only
        // while SwapBoard is being constructed.
        using var board = new SwapBoard(Spare("GRB", "BRG", "RGR", "YRB"), tune: swap =>
            swap.combinations = [new(Content.GetPrefab<IChip>("Gem")!, MatchThreeSwapRule.Combination.Type.Horizontal, 3),
                                 new(Content.GetPrefab<IChip>("Gem")!, MatchThreeSwapRule.Combination.Type.Cross, 5)]);

        board.Swap(1, 0, Side.Top);

        // The sign # is a chip without a colour, here the Gem; it stands at (1, 1), where the row
        // and the column of R crossed.
        Assert.Equal(Spare("___", "G_B", "B#G", "YGB"), board.Picture());
        Assert.IsType<Gem>(board[1, 1].chip);
        Assert.DoesNotContain(board[1, 1], MatchThreeSwapRule.lastSwaped);
    }

    [Fact]
    public void Matched_chips_are_refilled_by_the_generators_until_the_board_rests_without_a_match()
    {
        using var board = new SwapBoard(["rgbyrg", "GBYRGB", "BYRGBY", "RRGRBR"], colorCount: 4);

        board.Swap(3, 0, Side.Left);

        // The dealt colours depend on the seed, so the test checks what must hold for any refill
        // instead of one fixed picture.
        Assert.DoesNotContain('_', string.Concat(board.Picture()));
        Assert.Empty(board.rule.FindSolutions());
        Assert.All(Slot.all.Values, slot => Assert.Equal(slot.Position, slot.chip!.Position));
        Assert.Equal(PlayingMode.Wait, board.rule.mode);
    }

    [Fact]
    public void A_level_read_back_from_its_file_plays_as_it_was_sketched()
    {
        string[] Play(bool throughFile)
        {
            // Both runs share seed 3, so the refills match and a difference can only come from
            // writing and reading the level. The board is disposed before the next one boots,
            // which matters because the current session is static.
            using var board = new SwapBoard(["rgbyrg", "GBYRGB", "BYRGBY", "RRGRBR"], seed: 3, colorCount: 4, throughFile: throughFile);
            return board.Swap(3, 0, Side.Left).Picture();
        }

        Assert.Equal(Play(throughFile: false), Play(throughFile: true));
    }

    [Fact]
    public void The_same_seed_deals_the_same_chips_after_the_same_swap()
    {
        string[] Play(int seed)
        {
            using var board = new SwapBoard(["rgbyrg", "GBYRGB", "BYRGBY", "RRGRBR"], seed: seed, colorCount: 4);
            return board.Swap(3, 0, Side.Left).Picture();
        }

        Assert.Equal(Play(5), Play(5));
    }
}
