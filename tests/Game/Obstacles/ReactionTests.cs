using Vantrel.GameCore;
using Wendelmoor.Goals;
using Xunit;

namespace Wendelmoor.Tests.Game.Obstacles;

public sealed class ReactionTests
{
    [Theory]
    [InlineData(new[] { "GBYP", "BYRG", "RRGR", "YnPB" }, new[] { "    ", "    ", "    ", " h  " })]
    [InlineData(new[] { "GBYP", "BnRG", "RRGR", "YRPB" }, new[] { "    ", "    ", " h  ", "    " })]
    public void An_ingredient_that_stands_on_its_holder_after_a_move_is_collected(string[] chips, string[] covers)
    {
        using var board = new ObstacleBoard(chips, covers, goals: [("IngredientsGoal", [("target", 1), ("active", 1)])]);

        board.Swap(3, 1, Side.Left);

        Assert.Equal(0, IngredientsGoal.targetCount);
        Assert.DoesNotContain('n', string.Concat(board.Chips()));
    }
}
