/*
 * Checks how slots link to their neighbours and to the slot a chip falls to, and how the active
 * area, world positions, touches and interactive cells pick slots out. Each test builds its own
 * SketchedBoard from the Holey rows and disposes it at the end. Some checks go through static
 * members of Slot or a physics query and not through the board variable, so the board has to be
 * built first even where the variable is not read again.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Board;

public sealed class SlotLinkTests
{
    /// <summary>A holey board: (1, 1) and (0, 3) are holes, column 2 ends in a hole at (2, 0).</summary>
    private static readonly string[] Holey =
    [
        ".oo",
        "ooo",
        "o.o",
        "oo.",
    ];

    [Theory]
    [InlineData(1, 2, Side.Bottom, null)]
    [InlineData(1, 2, Side.Top, "(1, 3)")]
    [InlineData(0, 2, Side.TopLeft, null)]
    [InlineData(0, 2, Side.TopRight, "(1, 3)")]
    [InlineData(2, 1, Side.BottomLeft, "(1, 0)")]
    [InlineData(0, 0, Side.Right, "(1, 0)")]
    [InlineData(0, 0, Side.Null, null)]
    public void Neighbours_are_the_slots_one_step_away(int x, int y, Side side, string? expected)
    {
        using var board = new SketchedBoard(Holey);

        Assert.Equal(expected, board[x, y][side]?.position.ToString());
    }

    /// <summary>
    /// From (1, 2) the cell below is the hole (1, 1), so the target is (1, 0), one further down.
    /// Below (2, 1) there is only the hole (2, 0), so there is no target, as on the bottom row.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "(1, 0)")]
    [InlineData(1, 3, "(1, 2)")]
    [InlineData(2, 1, null)]
    [InlineData(0, 0, null)]
    public void A_chip_falls_to_the_slot_below_or_across_holes_to_the_next_one(int x, int y, string? expected)
    {
        using var board = new SketchedBoard(Holey);

        Assert.Equal(expected, board[x, y].falling[Side.Bottom]?.position.ToString());
    }

    [Fact]
    public void A_cut_link_stops_the_fall_between_neighbours_but_not_across_a_hole()
    {
        using var board = new SketchedBoard(Holey);

        board[0, 2].nearSlot[Side.Bottom] = null;
        // The falling target is worked out from the links and stored, so it is recalculated after
        // the link changes.
        board[0, 2].CulculateFallingSlot();
        // The cell below (1, 2) is a hole, so there is no neighbour to cut off here, and the fall
        // to (1, 0) must survive.
        board[1, 2].nearSlot[Side.Bottom] = null;
        board[1, 2].CulculateFallingSlot();

        Assert.Null(board[0, 2].falling[Side.Bottom]);
        Assert.Equal(new int2(1, 0), board[1, 2].falling[Side.Bottom]!.position);
    }

    [Fact]
    public void Slots_outside_the_active_area_are_out_of_play_and_take_no_hits()
    {
        using var board = new SketchedBoard(Holey);

        // The area is a corner and a size: three wide and two high from (0, 2), so it covers rows
        // 2 and 3.
        board.session.activeArea = new area(new int2(0, 2), new int2(3, 2));
        Slot.CalculateActiveSlots();

        // The order counts too: top row first, then left to right. Six cells lie in the area, but
        // (0, 3) is a hole.
        Assert.Equal(["(1, 3)", "(2, 3)", "(0, 2)", "(1, 2)", "(2, 2)"], Slot.allActive.Keys.Select(cell => cell.ToString()));
        Assert.False(board[0, 0].isActiveSlot);
        Assert.Equal(0, board[0, 0].Hit(new HitContext(HitReason.Matching)));
        Assert.NotNull(board[0, 0].chip);
    }

    [Fact]
    public void Every_slot_stands_at_its_cell_centre_and_is_named_after_its_cell()
    {
        using var board = new SketchedBoard(Holey);

        // A centre is (cell + 0.5) times the spacing of 0.7: 3.5 * 0.7 = 2.45 and 5.5 * 0.7 =
        // 3.85.
        Assert.Equal((2.45f, 3.85f), (Slot.WorldPosition(new int2(3, 5)).X, Slot.WorldPosition(new int2(3, 5)).Y));
        Assert.Equal(("Slot_0x0", 0.35f, 0.35f), (board[0, 0].Name, board[0, 0].Position.X, board[0, 0].Position.Y));
        Assert.Equal("SimpleChip", board[0, 0].chip!.Name);
    }

    /// <summary>
    /// Cell (0, 0) spans 0 to 0.7 each way, so (0.69, 0.05) still finds it, while (0.75, 0.75) lies
    /// in the hole (1, 1).
    /// </summary>
    [Theory]
    [InlineData(0.36f, 0.36f, "Slot_0x0")]
    [InlineData(0.69f, 0.05f, "Slot_0x0")]
    [InlineData(1.05f, 2.75f, "Slot_1x3")]
    [InlineData(0.75f, 0.75f, null)]
    public void A_touch_on_the_board_finds_the_slot_under_it(float x, float y, string? expected)
    {
        using var board = new SketchedBoard(Holey);

        var found = Physics2D.OverlapPoint(new System.Numerics.Vector2(x, y))?.Node.GetComponent<Slot>();

        Assert.Equal(expected, found?.Name);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", false)]
    [InlineData("(1, 0)", true)]
    [InlineData("(2, 2)", false)]
    public void Interactive_cells_limit_what_the_player_may_touch(string? cells, bool expected)
    {
        using var board = new SketchedBoard(Holey);

        // Null sets no limit, whereas an empty set allows no cell; the empty text gives the empty
        // set.
        Slot.interactive = cells is null ? null : [.. cells.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(int2.Parse)];

        Assert.Equal(expected, Slot.IsInteractive(board[1, 0]));
    }
}
