/*
 * Pins the geometry of area, a rectangle of whole cells given by its lowest corner and its size.
 * Edges are inclusive, so the far edge is position plus size minus one, and the tests for
 * inclusion, intersection and point listing all rest on that.
 */
using Vantrel.GameCore;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class AreaTests
{
    private static area Area(int x, int y, int width, int height) => new(new int2(x, y), new int2(width, height));

    [Fact]
    public void A_nine_by_nine_board_includes_its_corner_cells_and_nothing_beyond()
    {
        var board = Area(0, 0, 9, 9);
        // The last cell is 0 + 9 - 1 = 8 on both axes.
        Assert.Equal((8, 8, 9, 9), (board.right, board.up, board.width, board.height));
        Assert.True(board.IsItInclude(new int2(8, 8)));
        Assert.True(board.IsItInclude(int2.zero));
        Assert.False(board.IsItInclude(new int2(9, 0)));
        Assert.False(board.IsItInclude(new int2(0, -1)));
        Assert.Equal("position:(0, 0) size:(9, 9)", board.ToString());
    }

    /// <summary>
    /// The 2 by 2 area at the origin covers cells 0 and 1, so one starting at 2 merely touches it,
    /// while one at (1, 1) shares a single cell.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 2, true)]
    [InlineData(2, 0, 2, 2, false)]
    [InlineData(0, 2, 2, 2, false)]
    [InlineData(-1, -1, 2, 2, true)]
    [InlineData(-5, -5, 20, 20, true)]
    public void Areas_intersect_only_when_they_share_a_cell(int x, int y, int width, int height, bool intersect)
    {
        Assert.Equal(intersect, Area(0, 0, 2, 2).IsItIntersect(Area(x, y, width, height)));
        // Swapping the two areas must not change the answer.
        Assert.Equal(intersect, Area(x, y, width, height).IsItIntersect(Area(0, 0, 2, 2)));
    }

    [Fact]
    public void An_area_includes_the_areas_that_lie_within_its_edges()
    {
        Assert.True(Area(0, 0, 9, 9).IsItInclude(Area(2, 2, 7, 7)));
        // Eight columns from 2 end at 2 + 8 - 1 = 9, one past the board's last column.
        Assert.False(Area(0, 0, 9, 9).IsItInclude(Area(2, 2, 8, 7)));
        Assert.True(Area(0, 0, 9, 9).IsItInclude(Area(0, 0, 9, 9)));
    }

    [Fact]
    public void The_points_of_an_area_go_column_by_column_from_the_bottom()
    {
        Assert.Equal([new(1, 1), new(1, 2), new(2, 1), new(2, 2)], Area(1, 1, 2, 2).GetPoints());
        Assert.Empty(Area(0, 0, 0, 3).GetPoints());
        Assert.Empty(Area(0, 0, 3, 0).GetPoints());
        // An area without width holds no cells, not even the one at its own position.
        Assert.False(Area(0, 0, 0, 3).IsItInclude(int2.zero));
    }

    [Fact]
    public void A_new_area_is_one_cell_and_equal_areas_hash_alike()
    {
        Assert.Equal(Area(0, 0, 1, 1), new area());
        Assert.Equal(Area(4, 2, 1, 1), new area(new int2(4, 2)));
        Assert.Equal(Area(3, 4, 5, 6).GetHashCode(), Area(3, 4, 5, 6).GetHashCode());
        // Width and height are compared separately; an equal cell count isn't enough.
        Assert.NotEqual(Area(3, 4, 5, 6), Area(3, 4, 6, 5));
        Assert.Equal("(Null)", area.ToString(null));
    }
}
