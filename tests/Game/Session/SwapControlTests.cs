/*
 * Drives the swap rule through its pointer input instead of calling the swap directly. A drag is
 * two Control calls, a press on a slot and then a held move, after which the board runs until it
 * waits and the moves, the top row and the pressed slot are checked.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public sealed class SwapControlTests
{
    /// <summary>
    /// The R at the bottom of column 1 completes a column when dragged left and the middle row when
    /// dragged up, but matches nothing to the right, so the outcome tells the direction.
    /// </summary>
    private static readonly string[] rows = ["RYB.POP", "RBR.OPO", "GRY.POP"];

    /// <summary>
    /// At 135 degrees up wins over left; at 45 degrees right wins, since up would have burst the
    /// middle row.
    /// </summary>
    [Theory]
    [InlineData(180f, 0.3f, 10, "RYB.POP")]
    [InlineData(180f, 0.6f, 9, "_YB.POP")]
    [InlineData(150f, 0.6f, 9, "_YB.POP")]
    [InlineData(90f, 0.6f, 9, "___.POP")]
    [InlineData(135f, 0.6f, 9, "___.POP")]
    [InlineData(45f, 0.6f, 10, "RYB.POP")]
    [InlineData(0f, 0.6f, 10, "RYB.POP")]
    public void A_drag_of_more_than_half_a_slot_swaps_with_the_first_neighbour_it_points_at(float degrees, float slots, int movesLeft, string top)
    {
        using var board = new SwapBoard(rows);
        var start = Flat(board[1, 0].Position);
        var angle = degrees * MathF.PI / 180f;
        var end = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * slots * Project.main!.slot_offset;

        board.rule.Control(isBegan: true, isPress: true, isOverUI: false, start);
        board.rule.Control(isBegan: false, isPress: true, isOverUI: false, end);
        board.RunUntilWaiting();

        Assert.Equal((movesLeft, top), (board.session.GetMovesCount(), board.Picture()[0]));
        // A longer drag lets go of the slot even when the swap matched nothing and was undone.
        Assert.Equal(slots < 0.5f, board.rule.pressedSlot is not null);
    }

    [Fact]
    public void A_touch_that_begins_over_the_interface_presses_no_slot()
    {
        using var board = new SwapBoard(rows);

        board.rule.Control(isBegan: true, isPress: true, isOverUI: true, Flat(board[1, 0].Position));

        Assert.Null(board.rule.pressedSlot);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
