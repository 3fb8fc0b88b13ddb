using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Chips;

public sealed class SwapSpecialTests
{
    /// <summary>The swap rule of a scene that holds the special chips: its registry gains them, and its tables come from the scene.</summary>
    private static void WithSpecialChips(MatchThreeSwapRule rule)
    {
        Content.main!.cItems.AddRange([.. EffectScene.Templates, .. BombScene.Templates]);
        Content.main.Initialize();
        rule.combinations = MixScene.CombinationTable();
        rule.bombMixes = MixScene.Table();
    }

    [Fact]
    public void Four_in_a_row_leave_a_column_bomb_where_the_player_swapped()
    {
        using var board = new SwapBoard(["BYRGB", "RRGRY"], tune: WithSpecialChips);

        board.Swap(2, 0, Side.Top);

        Assert.Equal("ColumnBomb", board[2, 0].chip?.Name);
        Assert.Equal(ItemColor.Red, ((IColored)board[2, 0].chip!).color);
        Assert.Equal((3, 9), (board.session.score, board.session.GetMovesCount()));
    }

    [Fact]
    public void Swapping_a_row_bomb_onto_a_column_bomb_clears_a_cross_for_one_move_and_is_praised_as_a_mix()
    {
        using var board = new SwapBoard(["BYGB", "GBYG", "YGGY", "BYGB"], tune: WithSpecialChips);
        FieldAssistant.Add(Content.GetPrefab<IChip>("RowBomb")!, board[1, 1], ItemColor.Green);
        FieldAssistant.Add(Content.GetPrefab<IChip>("ColumnBomb")!, board[2, 1], ItemColor.Green);

        board.Swap(1, 1, Side.Right);

        Assert.Equal(["____", "BY_B", "GB_G", "BY_B"], board.Picture());
        // Five cells crushed, and the twenty points of the praise for a mix.
        Assert.Equal((25, 9, PlayingMode.Wait), (board.session.score, board.session.GetMovesCount(), board.rule.mode));
        Assert.Empty(ISlotContent.gravityLockers);
    }
}
