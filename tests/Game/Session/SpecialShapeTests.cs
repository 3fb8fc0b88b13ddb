/*
 * Plays one big move under the swap, tap and chain rules and checks which special chip its shape
 * leaves. A row of the table names the rule, sketches the board and packs the move into an int
 * array, whose meaning depends on the rule. The test boots a RuleBoard, picks the way to play from
 * the type of its rule, and then compares the special chips on the board with the expected one.
 */
using Vantrel.GameCore;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public sealed class SpecialShapeTests
{
    /// <summary>Each rule, its board, the move (a swap: the cell and the side it is dragged to; a tap: the cell; a chain: its cells in order), and the one special chip the move leaves on the board, or none.</summary>
    public static TheoryData<string, string, string[], int[], string?> Shapes => new()
    {
        { "four in a row", "Swap", ["BYRGB", "RRGRY"], [2, 0, (int)Side.Top], "ColumnBomb" },
        { "four in a column", "Swap", ["RB", "RY", "GR", "RY"], [0, 1, (int)Side.Right], "RowBomb" },
        { "a square", "Swap", ["BRRY", "GRPR"], [2, 0, (int)Side.Right], "Rocket" },
        { "five in a row", "Swap", ["BYRGB", "RRGRR"], [2, 0, (int)Side.Top], "NodeBomb" },
        { "a cross of five", "Swap", ["YRY", "BRB", "RGR", "BRB"], [1, 1, (int)Side.Bottom], "SimpleBomb" },
        { "three in a row", "Swap", ["BYRGB", "RRGBY"], [2, 0, (int)Side.Top], null },

        { "four in a row", "Tap", ["RRRR", "GBGB"], [0, 1], null },
        { "five in a row", "Tap", ["RRRRR", "GBGBG"], [2, 1], "GrayRowBomb" },
        { "five in a column", "Tap", ["RG", "RB", "RG", "RB", "RG"], [0, 0], "GrayColumnBomb" },
        { "five over two rows", "Tap", ["RRR", "RGR", "GBG"], [1, 2], "Rocket" },
        { "seven over two rows", "Tap", ["RRRR", "RRRG", "BGBG"], [0, 2], "GrayBomb" },
        { "nine", "Tap", ["RRR", "RRR", "RRR", "GBG"], [1, 1], "NodeGrayBomb" },

        { "four in a row", "Chain", ["RRRR", "GBGB"], [0, 1, 1, 1, 2, 1, 3, 1], null },
        { "five in a row", "Chain", ["RRRRR", "GBGBG"], [0, 1, 1, 1, 2, 1, 3, 1, 4, 1], "RowBomb" },
        { "five in a column", "Chain", ["RG", "RB", "RG", "RB", "RG"], [0, 4, 0, 3, 0, 2, 0, 1, 0, 0], "ColumnBomb" },
        { "five round a corner", "Chain", ["RRR", "BBR", "GGR"], [0, 2, 1, 2, 2, 2, 2, 1, 2, 0], "Rocket" },
        { "six over three rows and columns", "Chain", ["RRR", "BBR", "RRR", "GBG"], [0, 3, 1, 3, 2, 3, 2, 2, 2, 1, 1, 1], "SimpleBomb" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_big_move_leaves_the_special_chip_its_rule_gives_its_shape(string shape, string rule, string[] rows, int[] move, string? made)
    {
        using var board = new RuleBoard(rule, rows);

        // A rule of another type would match no case, so no move would be made and the count below
        // would fail.
        switch (board.rule)
        {
            case MatchThreeSwapRule swap:
                // For the first row, G at (2, 0) trades places with the R above it, since y counts
                // up from the bottom row; RRGRY becomes RRRRY, a line of four.
                swap.SwapByPlayer(board[move[0], move[1]], (Side)move[2]);
                board.RunUntilWaiting();
                break;
            case MatchClickRule:
                board.Tap(move[0], move[1]);
                break;
            case MatchChainRule:
                // The flat array is cut into pairs, so 0, 2, 1, 2 becomes the cells (0, 2) and (1,
                // 2), in the order they are chained.
                board.Chain(lift: true, [.. move.Chunk(2).Select(static cell => (cell[0], cell[1]))]);
                break;
        }

        // This comes first because a refused move leaves no special chip either and would pass the
        // rows that expect none.
        Assert.True(board.session.GetMovesCount() == 9, $"{rule}, {shape}: the move was not taken");
        // The whole collection is compared, so a second special chip fails the test as well.
        Assert.Equal(made is null ? [] : [made], board.SpecialChips().Values);
    }
}
