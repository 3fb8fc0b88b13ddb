using Wendelmoor.Harness;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class TapMovesTests
{
    /// <summary>A pair of reds beside the ice in the lower left corner, and a larger green group above them that touches no ice.</summary>
    static readonly string[] IceInTheCorner = ["BPBPB", "YGGGG", "IRRBP"];

    /// <summary>With the corner's ice wanted, the pair whose burst cracks it wins over the larger group; with nothing wanted, size decides.</summary>
    [Theory]
    [InlineData("CornerGoal", 0, 1, 2)]
    [InlineData("NeverDoneGoal", 1, 1, 4)]
    public void The_best_player_taps_the_group_whose_burst_breaks_the_ice_a_goal_wants(string goal, int row, int fromColumn, int toColumn)
    {
        using var board = new RuleBoard("Tap", IceInTheCorner, goal: goal);

        var picked = new TapMoves(AutoplayPolicy.Best, seed: 3).Pick(board.Rule<MatchClickRule>());

        Assert.NotNull(picked);
        Assert.Equal(row, picked.Value.y);
        Assert.InRange(picked.Value.x, fromColumn, toColumn);
    }
}
