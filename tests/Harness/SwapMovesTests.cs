/*
 * Checks which swap the best autoplay policy picks on small boards written as rows of letters, the
 * last string being row y = 0. Each test builds a board, asks for a pick and compares its slot and
 * side.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Harness;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class SwapMovesTests
{
    /// <summary>A row of four waits at the left, a row of three at the lower right.</summary>
    static readonly string[] TwoMatches = ["BYRGPB", "RRGRYP", "GPBYBB"];

    [Fact]
    public void The_best_player_lines_up_four_but_makes_the_only_swap_a_tutorial_leaves_open()
    {
        using var board = new RuleBoard("Swap", TwoMatches);
        var swaps = new SwapMoves(AutoplayPolicy.Best, seed: 1);
        var rule = board.Rule<MatchThreeSwapRule>();

        var free = swaps.Pick(rule);
        // Set only after the free pick, which needs the whole board open. Swapping these two turns
        // B Y B B into Y B B B, three in line.
        Slot.interactive = [new int2(2, 0), new int2(3, 0)];
        var guided = swaps.Pick(rule);

        // The R above drops into the gap of R R G R; either slot may name the swap.
        Assert.Contains(free, new (int2, Side)?[] { (new int2(2, 1), Side.Top), (new int2(2, 2), Side.Bottom) });
        Assert.Equal((new int2(2, 0), Side.Right), guided);
    }

    [Fact]
    public void Two_special_chips_side_by_side_are_mixed_though_no_swap_lines_up()
    {
        using var board = new RuleBoard("Swap", ["RGrcB", "GBYRG"]);

        var mix = new SwapMoves(AutoplayPolicy.Best, seed: 1).Pick(board.Rule<MatchThreeSwapRule>());

        // The chips r and c stand at x = 2 and 3.
        Assert.Contains(mix, new (int2, Side)?[] { (new int2(2, 1), Side.Right), (new int2(3, 1), Side.Left) });
    }
}
