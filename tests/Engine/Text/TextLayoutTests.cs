/*
 * Checks TextLayout with FixedWidthMetrics, which makes widths plain arithmetic. A test passes a
 * text, a style based on Left and a box to Layout, then reads the resulting block: its lines,
 * chosen size, whether it fits, and the pen, colour and font of its glyphs. The wrapping theories
 * use a box 1000 tall so that width alone decides the breaks.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Layout with glyphs half an em wide and lines 1.2 em tall: at size 10 a glyph is 5 wide and a line 12 tall.</summary>
public class TextLayoutTests
{
    readonly TextLayout layout = new(new FixedWidthMetrics());
    static readonly TextStyle Left = new() { Size = 10f, Align = TextAlign.TopLeft };

    [Theory]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]
    [InlineData("one two three", 100f, new[] { "one two three" })]
    [InlineData("a\nb", 100f, new[] { "a", "b" })]
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })]
    [InlineData("", 25f, new[] { "" })]
    public void Text_wraps_at_spaces_and_splits_a_word_too_long_for_a_line(string text, float width, string[] lines)
    {
        var block = layout.Layout(text, Left, new Vector2(width, 1000f));
        Assert.Equal(lines, block.Lines);
    }

    /// <summary>
    /// Filling lines greedily at 180 wide, which is 36 glyphs, would put 34 on the first line and
    /// leave "now!" alone, so words move down to join it. "Now!" after the line break stays alone,
    /// being a paragraph of its own, and the third text already ends in three words.
    /// </summary>
    [Theory]
    [InlineData("You will lose one life if you quit now!", 180f, new[] { "You will lose one", "life if you quit now!" })]
    [InlineData("Bring the cat down from the tree!\nNow!", 150f, new[] { "Bring the cat down", "from the tree!", "Now!" })]
    [InlineData("one two three four five six seven", 100f, new[] { "one two three four", "five six seven" })]
    public void A_wrapped_paragraph_takes_words_onto_a_last_line_that_would_hold_one_alone(string text, float width, string[] lines)
    {
        var block = layout.Layout(text, Left, new Vector2(width, 1000f));
        Assert.Equal(lines, block.Lines);
    }

    [Fact]
    public void A_line_that_does_not_fit_shrinks_the_text_until_it_does()
    {
        // At size 40 the 12 glyphs are 20 wide each, 240 in all; halving the size to 20 gives
        // exactly 120, which still counts as fitting.
        var style = Left with { Size = 40f, MinSize = 10f, Wrap = false };
        var block = layout.Layout("twelve chars", style, new Vector2(120f, 100f));
        Assert.True(block.Fits);
        Assert.Equal(20f, block.Size);
        Assert.Equal(120f, block.Width);
    }

    [Fact]
    public void Shrinking_stops_at_the_smallest_size_and_says_the_text_does_not_fit()
    {
        // The 25 glyphs need 125 even at size 10, over twice the 60 there is.
        var style = Left with { Size = 40f, MinSize = 10f, Wrap = false };
        var block = layout.Layout("a far longer line of text", style, new Vector2(60f, 100f));
        Assert.False(block.Fits);
        Assert.Equal(10f, block.Size);
    }

    [Fact]
    public void Wrapped_text_shrinks_until_its_lines_fit_the_height()
    {
        // At size 20 two lines are 48 tall; two lines fit into 30 only from size 12.5 down.
        var style = Left with { Size = 20f, MinSize = 5f };
        var block = layout.Layout("aa bb cc dd", style, new Vector2(50f, 30f));
        Assert.True(block.Fits);
        Assert.True(block.Height <= 30f);
        Assert.True(block.Size is < 20f and >= 5f);
    }

    [Fact]
    public void Centred_text_sits_in_the_middle_of_its_box()
    {
        var block = layout.Layout("ab", Left with { Align = TextAlign.Center }, new Vector2(100f, 50f));
        var first = block.Glyphs[0];
        Assert.Equal(45f, first.Pen.X);
        Assert.Equal((50f + 10f) / 2f - 8f, first.Pen.Y);
    }

    [Fact]
    public void Colour_tags_colour_their_letters_and_are_not_drawn()
    {
        // The malformed tag stays as text, so only the first three glyphs have their colours
        // compared.
        var block = layout.Layout("a<color=#ff0000>b</color>c<color=nope>", Left, new Vector2(1000f, 100f));
        Assert.Equal("abc<color=nope>", block.Lines[0]);
        Assert.Equal([Color.White, new Color(1f, 0f, 0f), Color.White], block.Glyphs.Take(3).Select(g => g.Color));
    }

    [Fact]
    public void A_character_the_font_lacks_is_drawn_with_the_fallback_font()
    {
        var block = layout.Layout("a\u2603", Left, new Vector2(100f, 100f));
        Assert.Equal(["Body", "Symbols"], block.Glyphs.Select(g => g.Font));
    }
}
