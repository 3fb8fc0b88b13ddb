/*
 * Checks where rockets land and how long they fly, by exploding them on a small board and reading
 * from board.destroyed which cells went and when.
 */
using Vantrel.GameCore;
using Wendelmoor.Chips;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Chips;

public sealed class RocketTests
{
    [Fact]
    public void Two_rockets_set_off_together_never_pick_the_same_cell_even_when_one_is_worth_far_more()
    {
        using var board = new RuleBoard("Swap", ["kBk", "RGR", "GRG"], goal: nameof(CornerGoal));

        ((IBomb)board[0, 2].chip!).Explode();
        ((IBomb)board[2, 2].chip!).Explode();
        board.engine.Steps(240);

        // The rockets start in the row y = 2, so the cells below are their targets; two rockets on
        // one cell would leave a count of one.
        var below = board.destroyed.Keys.Where(static cell => cell.y < 2).ToList();
        Assert.Contains(int2.zero, below);
        Assert.Equal(2, below.Count);
        Assert.Empty(RocketChip.stack);
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(29, 2f)]
    public void A_rocket_flies_for_its_distance_over_five_to_eight_units_a_second_kept_between_half_a_second_and_two(int cells, float seconds)
    {
        // The chip stands at x = cells: for 29, the rocket, 28 dots, then the chip.
        using var board = new BlastBoard("K" + new string('.', cells - 1) + "r");
        var start = Wendelmoor.Engine.Time.Seconds;

        ((IBomb)board[0, 0].chip!).Explode();
        board.Settle();

        Assert.InRange(board.destroyed[new int2(cells, 0)] - start, seconds, seconds + 0.1f);
    }
}
