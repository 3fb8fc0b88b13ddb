/*
 * Fixes the arithmetic of int2 cells and of the Side directions that lead from one cell to its
 * neighbours. The side tests cover stepping, rotation, mirroring and angles, including Null; the
 * text tests cover printing and parsing, where bad form and overflow fail with different
 * exceptions. Angles are in degrees, counter-clockwise from the right.
 */
using Vantrel.GameCore;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class CellTests
{
    /// <summary>
    /// From (2, 3), TopLeft takes one from x and adds one to y, giving (1, 4). Null and an
    /// undefined value such as 12 leave the cell where it is.
    /// </summary>
    [Theory]
    [InlineData(Side.TopLeft, 1, 4)]
    [InlineData(Side.Null, 2, 3)]
    [InlineData(Side.Right, 3, 3)]
    [InlineData(Side.BottomRight, 3, 2)]
    [InlineData(Side.Bottom, 2, 2)]
    [InlineData((Side)12, 2, 3)]
    public void A_cell_plus_a_side_is_its_neighbour_on_that_side(Side side, int x, int y) =>
        Assert.Equal(new int2(x, y), new int2(2, 3) + side);

    /// <summary>
    /// A step is 45 degrees and positive steps go counter-clockwise, modulo eight: Top by 10 equals
    /// Top by 2, which is Left. Null isn't passed through; even zero steps turn it into
    /// BottomRight.
    /// </summary>
    [Theory]
    [InlineData(Side.Right, -1, Side.BottomRight)]
    [InlineData(Side.BottomRight, 1, Side.Right)]
    [InlineData(Side.Top, 10, Side.Left)]
    [InlineData(Side.Null, 0, Side.BottomRight)]
    [InlineData(Side.Left, -12, Side.Right)]
    public void Rotating_a_side_wraps_around_the_eight_directions(Side side, int steps, Side expected) =>
        Assert.Equal(expected, Utils.RotateSide(side, steps));

    /// <summary>
    /// A slanted side splits into a horizontal and a vertical part. A straight one has Null for the
    /// part it lacks.
    /// </summary>
    [Theory]
    [InlineData(Side.TopRight, Side.BottomLeft, false, 45f, Side.Right, Side.Top)]
    [InlineData(Side.Bottom, Side.Top, true, 270f, Side.Null, Side.Bottom)]
    [InlineData(Side.Left, Side.Right, true, 180f, Side.Left, Side.Null)]
    [InlineData(Side.Null, Side.Null, false, 0f, Side.Null, Side.Null)]
    public void A_side_knows_its_mirror_angle_and_parts(
        Side side, Side mirror, bool straight, float angle, Side horizontal, Side vertical)
    {
        Assert.Equal(mirror, Utils.MirrorSide(side));
        Assert.Equal(straight, Utils.IsStraight(side));
        Assert.Equal(angle, Utils.ToAngle(side));
        Assert.Equal((horizontal, vertical), (Utils.Horizontal(side), Utils.Vertical(side)));
    }

    [Fact]
    public void The_side_lists_keep_value_order_and_straight_sides_step_one_cell()
    {
        // The list order must match the numeric values 0 to 7.
        Assert.Equal(Enumerable.Range(0, 8).Select(v => (Side)v), Utils.allSides);
        Assert.All(Utils.straightSides, side => Assert.Equal(1, int2.zero.FourSideDistanceTo(Utils.ToInt2(side))));
        // A slanted step changes both coordinates by one, so its four-way distance is 1 + 1 = 2.
        Assert.All(Utils.slantedSides, side => Assert.Equal(2, int2.zero.FourSideDistanceTo(Utils.ToInt2(side))));
        // Sine and cosine are compared without tolerance, so they have to be exactly these
        // four-digit values.
        Assert.Equal((0.7071f, -0.7071f), (Utils.Cos(Side.BottomRight), Utils.Sin(Side.BottomRight)));
    }

    /// <summary>
    /// Text around the cell is ignored, the first of several cells wins, and white space is
    /// accepted after the comma.
    /// </summary>
    [Theory]
    [InlineData("(4,-1)", 4, -1)]
    [InlineData("(4,\t-1)", 4, -1)]
    [InlineData("abc(7,8)xyz", 7, 8)]
    [InlineData("(-3, 0)", -3, 0)]
    [InlineData("(1, 2);(5, 6)", 1, 2)]
    public void A_cell_text_parses_wherever_it_stands(string raw, int x, int y) =>
        Assert.Equal(new int2(x, y), int2.Parse(raw));

    /// <summary>
    /// Space before a number's bracket side or before the comma is refused, and so is a plus sign.
    /// </summary>
    [Theory]
    [InlineData("( 4, -1)")]
    [InlineData("(+4,1)")]
    [InlineData("(4 ,1)")]
    [InlineData("")]
    public void A_malformed_cell_text_names_itself_in_the_error(string raw)
    {
        var error = Assert.Throws<FormatException>(() => int2.Parse(raw));
        Assert.Equal($"Can't to parse \"{raw}\" to int2 format. It must have next format: (int,int)", error.Message);
    }

    /// <summary>
    /// The text is well formed, but 4294967296 is 2 to the 32nd and doesn't fit an int, so the
    /// error isn't a FormatException.
    /// </summary>
    [Fact]
    public void A_cell_number_beyond_32_bits_overflows() =>
        Assert.Throws<OverflowException>(() => int2.Parse("(4294967296,0)"));

    [Theory]
    [InlineData(-3, 0, "(-3, 0)")]
    [InlineData(int.MinValue, int.MaxValue, "(-2147483648, 2147483647)")]
    public void A_cell_prints_its_text_form_and_reads_it_back(int x, int y, string text)
    {
        Assert.Equal(text, new int2(x, y).ToString());
        Assert.Equal(new int2(x, y), int2.Parse(text));
    }

    [Fact]
    public void Cell_arithmetic_and_distances_work_per_component()
    {
        var a = new int2(2, -3);
        Assert.Equal(new int2(4, -6), a * 2);
        Assert.Equal(new int2(-2, 3), -1 * a);
        Assert.Equal(new int2(3, -2), a + int2.one);
        Assert.Equal(new int2(-3, 2), a.XtoY());
        // The four-way distance adds the parts, 2 + 3 = 5; the eight-way one below takes the
        // larger, 3.
        Assert.Equal(5, int2.zero.FourSideDistanceTo(a));
        Assert.Equal(3, int2.zero.EightSideDistanceTo(a));
        // The bounds are lowest x, lowest y, highest x, highest y, all inclusive, so a box of one
        // cell hits itself.
        Assert.True(a.IsItHit(2, -3, 2, -3));
        Assert.False(a.IsItHit(3, -3, 5, 0));
    }

    /// <summary>
    /// The zero vector gives 0. A tiny negative y must also give 0, not a value rounded up to 360.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 270f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(1f, -1e-9f, 0f)]
    public void The_angle_of_a_vector_counts_counter_clockwise_from_the_right(float x, float y, float degrees) =>
        Assert.Equal(degrees, Utils.Angle(new System.Numerics.Vector2(x, y)), 3);
}
