/*
 * Checks integer and float ranges: bounds given in either order, interpolation, inclusion and
 * parsing from text. The failure tests compare whole messages, so their exact wording is part of
 * what is kept.
 */
using Vantrel.GameCore;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class RangeTests
{
    [Fact]
    public void A_reversed_integer_range_keeps_its_bounds_but_counts_upwards()
    {
        var range = new IntRange(5, 2);
        // The interval is 5 - 2 = 3, but both ends belong to the range, so the count is 4.
        Assert.Equal((2, 5, 3, 4), (range.Min, range.Max, range.interval, range.count));
        Assert.Equal([2, 3, 4, 5], range);
        // The text keeps the order given to the constructor, unlike Min, Max and the enumeration.
        Assert.Equal("(5,2)", range.ToString());
        Assert.True(range.IsInRange(2));
        Assert.False(range.IsInRange(6));
        Assert.Equal(new IntRange(7, 7), (IntRange)7);
    }

    /// <summary>
    /// Over 0 to 10, 0.25 gives 2.5 and goes down to 2, while 0.75 gives 7.5 and goes up to 8.
    /// Factors outside 0 to 1 are clamped to the ends.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.75f, 8)]
    [InlineData(0.35f, 4)]
    [InlineData(2f, 10)]
    [InlineData(-1f, 0)]
    public void An_integer_range_lerps_with_halves_to_even(float t, int expected) =>
        Assert.Equal(expected, new IntRange(0, 10).Lerp(t));

    /// <summary>
    /// Text around the bracketed pair is ignored.
    /// </summary>
    [Theory]
    [InlineData("(1,3)", 1, 3)]
    [InlineData("moves (12,40) left", 12, 40)]
    public void An_integer_range_text_parses(string raw, int min, int max) =>
        Assert.Equal(new IntRange(min, max), IntRange.Parse(raw));

    [Theory]
    [InlineData("(-1,3)")]
    [InlineData("(1, 3)")]
    [InlineData("(+1,3)")]
    public void An_integer_range_text_with_signs_or_blanks_fails(string raw)
    {
        var error = Assert.Throws<FormatException>(() => IntRange.Parse(raw));
        Assert.Equal($"Can't to parse \"{raw}\" to IntRange format. It must have next format: (int,int)", error.Message);
    }

    [Theory]
    [InlineData("(0.5,2)", 0.5f, 2f)]
    [InlineData("(.25,10.75)", 0.25f, 10.75f)]
    public void A_float_range_text_parses_with_a_point(string raw, float min, float max)
    {
        var range = FloatRange.Parse(raw);
        Assert.Equal(new FloatRange(min, max), range);
        // A bound written as .25 parses but prints as 0.25, so the expected text gains the zero.
        Assert.Equal(raw.Replace("(.", "(0."), range.ToString());
    }

    [Fact]
    public void A_float_range_text_with_a_comma_for_a_point_fails()
    {
        // Three numbers between the brackets cannot be read as one pair, so a decimal comma fails
        // instead of being guessed at.
        var error = Assert.Throws<FormatException>(() => FloatRange.Parse("(0,5,2)x"));
        Assert.Equal("Can't to parse \"(0,5,2)x\" to FloatRange format. It must have next format: (float,float)", error.Message);
    }

    [Fact]
    public void A_float_range_lerps_and_tests_inclusion_in_either_order()
    {
        var range = new FloatRange(4f, 2f);
        Assert.Equal(2f, range.interval);
        Assert.Equal(3f, range.Lerp(0.5f));
        // The factor 7 clamps to 1 and gives 2, so Lerp runs from the first bound given to the
        // second, not from the smaller to the larger.
        Assert.Equal(2f, range.Lerp(7f));
        Assert.True(range.IsInRange(2f));
        Assert.False(range.IsInRange(4.01f));
    }
}
