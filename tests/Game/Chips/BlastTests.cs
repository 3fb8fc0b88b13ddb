/*
 * Checks which cells bombs, rockets and their mixes destroy, when they do so, and that they give
 * back the gravity lock. Each test sketches a BlastBoard, sets one bomb off with Explode or two
 * chips with Mix, and runs frames. BlastBoard notes the game time at which the content of each
 * cell is announced as going; the tests read this either as a picture through Hits or directly
 * through destroyed. A blast runs over many frames, so the results are complete only after Settle.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Xunit;

namespace Wendelmoor.Tests.Game.Chips;

/// <summary>
/// In the expected pictures a mixed pair keeps its letters, because Mix takes both chips out of
/// their slots before it hits the cells; a bomb set off alone is marked "x" like the rest. In the
/// two-ring case the second bomb is at (1, 1), so the blast reaches two cells from there, x 0 to 3
/// and y 0 to 3, and leaves column 4 and the top row alone.
/// </summary>
public sealed class BlastTests
{
    /// <summary>Each board, the cell set off or the two cells mixed (first onto second), and the board with an "x" on every cell the blast destroyed.</summary>
    public static TheoryData<string, string[], int[], string[]> Blasts => new()
    {
        {
            "a square bomb in a corner hits only its neighbours that exist",
            ["Srr", "rrr", "rrr"], [0, 2],
            ["xxr", "xxr", "rrr"]
        },
        {
            "a square bomb at an edge beside a hole",
            ["rrrr", "S.rr", "rrrr"], [0, 1],
            ["xxrr", "x.rr", "xxrr"]
        },
        {
            "a row bomb runs past holes to both edges",
            ["rrrrr", "r.R.r", "rrrrr"], [2, 1],
            ["rrrrr", "x.x.x", "rrrrr"]
        },
        {
            "a column bomb on the bottom edge clears its column",
            ["rr", "rr", "Cr"], [0, 0],
            ["xr", "xr", "xr"]
        },
        {
            "a cross bomb in a corner runs up and right, over a hole",
            ["rrr.", "r.rr", "Xrrr"], [0, 0],
            ["xrr.", "x.rr", "xxxx"]
        },
        {
            "a row bomb sets off the column bomb in its row",
            ["rrr", "RrC", "rrr"], [0, 1],
            ["rrx", "xxx", "rrx"]
        },
        {
            "a colour bomb alone hits every chip of the session's colour",
            ["grg", "rNr", "g.g"], [1, 1],
            ["xrx", "rxr", "x.x"]
        },
        {
            "a colour bomb of its own colour aims at that colour, not the session's",
            ["grg", "rnr", "g.r"], [1, 1],
            ["gxg", "xxx", "g.x"]
        },
        {
            "two square bombs hit two rings around the second, not past them, not the hole",
            ["rrrrr", "rrrrr", "rr.rr", "SSrrr", "rrrrr"], [0, 1, 1, 1],
            ["rrrrr", "xxxxr", "xx.xr", "SSxxr", "xxxxr"]
        },
        {
            "a row bomb and a column bomb make a cross through the second",
            ["rrrr", "rRCr", "rrrr", ".rrr"], [1, 2, 2, 2],
            ["rrxr", "xRCx", "rrxr", ".rxr"]
        },
        {
            "a line and a square bomb in a corner make a cross three wide",
            ["rrrr", "rrrr", "rr.r", "SRrr"], [1, 0, 0, 0],
            ["xxrr", "xxrr", "xx.x", "SRxx"]
        },
        {
            "a colour bomb and a plain chip hit every other chip of that colour",
            ["grg", "Ngr", "rgg"], [0, 1, 1, 1],
            ["xrx", "Ngr", "rxx"]
        },
        {
            "a colour bomb and a row bomb turn each chip of its colour into a row bomb that goes off",
            ["rrrr", "gNRr", "rrrr", "rrgr"], [1, 2, 2, 2],
            ["rrrr", "xNRx", "rrrr", "xxxx"]
        },
        {
            "two colour bombs hit everything",
            ["rg", "NN", "r."], [0, 1, 1, 1],
            ["xx", "NN", "x."]
        },
        {
            "the tap rule's square bomb in a corner hits its neighbours and itself",
            ["rrr", "rrr", "rrQ"], [2, 0],
            ["rrr", "rxx", "rxx"]
        },
        {
            "the tap rule's column bomb runs past a hole to both edges",
            ["rr", "r.", "rV", "rr"], [1, 1],
            ["rx", "r.", "rx", "rx"]
        },
        {
            "the tap rule's colour bomb aims at its hidden colour",
            ["grg", "rqr", "g.r"], [1, 1],
            ["gxg", "xxx", "g.x"]
        },
        {
            "a rocket flies to the one other content and destroys it",
            ["..r", "...", "K.."], [0, 0],
            ["..x", "...", "x.."]
        },
        {
            "a rocket with nowhere to fly bursts where it stands",
            ["...", ".K.", "..."], [1, 1],
            ["...", ".x.", "..."]
        },
        {
            "two rockets send four rays to the four plain chips",
            ["r.r", "...", "r.r", "KK."], [0, 0, 1, 0],
            ["x.x", "...", "x.x", "KK."]
        },
        {
            "a rocket carries a row bomb to a plain chip, which clears its row",
            ["rrrr", "....", "KR.."], [0, 0, 1, 0],
            ["xxxx", "....", "KR.."]
        },
        {
            "two gray square bombs make the ring blast",
            ["rrrrr", "rrrrr", "QQrrr"], [0, 0, 1, 0],
            ["xxxxr", "xxxxr", "QQxxr"]
        },
        {
            "a gray row bomb and a gray column bomb make a cross",
            ["rrr", "HVr", "rrr"], [0, 1, 1, 1],
            ["rxr", "HVx", "rxr"]
        },
    };

    /// <summary>
    /// Two numbers in cells are the x and y of one bomb to explode; four are the first and second
    /// chip of a mix, in that order, since the mix happens at the second. With y counted from the
    /// bottom, [0, 2] in a sketch of three rows is the top left cell.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_blast_destroys_exactly_its_cells_and_lets_the_chips_fall_again(string story, string[] sketch, int[] cells, string[] hit)
    {
        using var board = new BlastBoard(sketch);

        // The cast needs a bomb at that cell; a plain chip in the sketch would fail here and not
        // in the comparison.
        if (cells.Length == 2)
            ((IBomb)board[cells[0], cells[1]].chip!).Explode();
        else
            board.Mix(new int2(cells[0], cells[1]), new int2(cells[2], cells[3]));
        // Waits for chained blasts as well, such as a column bomb set off by a row bomb, and fails
        // the test if the board does not come to rest.
        board.Settle();

        // The picture is compared whole, so a cell hit too many fails just as one missed. The
        // message gives the story and the actual rows, joined with "/".
        Assert.True(hit.SequenceEqual(board.Hits()), $"{story}: {string.Join("/", board.Hits())}");
        // A lock left behind would keep chips from falling after the blast.
        Assert.Empty(ISlotContent.gravityLockers);
    }

    /// <summary>
    /// Each blast must outlast the eight frames run below, about 0.13 seconds. The line bomb has
    /// seven cells to cross at 0.06 seconds each, about 0.42 seconds in all.
    /// </summary>
    [Theory]
    [InlineData("a line bomb between its waves", new[] { "rrrrrrrr", "Rrrrrrrr" }, new[] { 0, 0 })]
    [InlineData("a ring mix between its rings", new[] { "rrrrr", "rrrrr", "SSrrr" }, new[] { 0, 0, 1, 0 })]
    [InlineData("a colour bomb whose rays are in flight", new[] { "ggggg", "Nrrrr" }, new[] { 0, 0 })]
    public void A_board_removed_in_mid_blast_leaves_no_gravity_lock_behind(string story, string[] sketch, int[] cells)
    {
        using var board = new BlastBoard(sketch);

        if (cells.Length == 2)
            ((IBomb)board[cells[0], cells[1]].chip!).Explode();
        else
            board.Mix(new int2(cells[0], cells[1]), new int2(cells[2], cells[3]));
        for (var frame = 0; frame < 8; frame++)
            board.engine.Step();
        // Proves that the board is removed in the middle of the blast; had the blast already
        // ended, the final check would pass without testing anything.
        Assert.True(ISlotContent.gravityLockers.Count > 0, $"{story}: the blast should still be running");
        // Removes the contents while their blast still holds the lock. The lock list is static and
        // so does not go away with them.
        ILiveContent.KillEverything();
        // A further second of frames gives whatever is still running time to let go of the lock,
        // or to take it again wrongly.
        for (var frame = 0; frame < 60; frame++)
            board.engine.Step();

        Assert.Empty(ISlotContent.gravityLockers);
    }

    [Fact]
    public void A_row_bomb_reaches_one_cell_further_each_way_every_six_hundredths_of_a_second()
    {
        using var board = new BlastBoard("rrrRrrr");

        ((IBomb)board[3, 0].chip!).Explode();
        board.Settle();

        var at = board.destroyed;
        // Cells equally far to the left and right must go at the same game time. The lookup throws
        // for a cell that was not destroyed, so this also checks that the row was cleared.
        Assert.Equal([at[new int2(2, 0)], at[new int2(1, 0)], at[new int2(0, 0)]], [at[new int2(4, 0)], at[new int2(5, 0)], at[new int2(6, 0)]]);
        // A wait can end only on a frame, so it may run over by up to one frame of 1/60 second,
        // but not fall short; 1e-4 and the extra hundredth of a frame allow for float error. Here
        // 0.06 seconds is 3.6 frames, so the next cell goes on the fourth, after about 0.067
        // seconds.
        Assert.InRange(at[new int2(1, 0)] - at[new int2(2, 0)], 0.06f - 1e-4f, 0.06f + 1.01f / 60f);
        Assert.InRange(at[new int2(0, 0)] - at[new int2(1, 0)], 0.06f - 1e-4f, 0.06f + 1.01f / 60f);
    }

    [Fact]
    public void Two_square_bombs_hit_the_outer_ring_a_tenth_of_a_second_after_the_inner()
    {
        using var board = new BlastBoard("rrrrr", "rrrrr", "rrSSr", "rrrrr", "rrrrr");

        board.Mix(new int2(2, 2), new int2(3, 2));
        board.Settle();

        // Rings are measured from the second chip's cell, (3, 2), with diagonal steps counting as
        // one. Only distinct times are kept, so a single value means the whole ring went at once.
        var inner = board.destroyed.Where(pair => pair.Key.EightSideDistanceTo(new int2(3, 2)) == 1).Select(pair => pair.Value).Distinct().ToList();
        // The outer ring is cut off by the right edge: column 5 does not exist, which leaves
        // column 1 and the cells of rows 0 and 4 within reach.
        var outer = board.destroyed.Where(pair => pair.Key.EightSideDistanceTo(new int2(3, 2)) == 2).Select(pair => pair.Value).Distinct().ToList();
        Assert.Single(inner);
        Assert.Single(outer);
        // 0.1 seconds is six frames, and one more is allowed in case the wait ends just after a
        // frame.
        Assert.InRange(outer[0] - inner[0], 0.1f - 1e-4f, 0.1f + 1.01f / 60f);
    }
}
