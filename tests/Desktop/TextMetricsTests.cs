/*
 * Checks the font measurements that text layout rests on: advances, line heights, glyph boxes and
 * the fallback for characters the game font lacks. It uses the fonts installed on the machine, so
 * the assertions compare measures with each other or with loose bounds instead of exact font
 * values.
 */
using Wendelmoor.Desktop;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

public sealed class TextMetricsTests
{
    [Fact]
    public void Measures_scale_linearly_with_size_so_text_wraps_alike_in_every_window()
    {
        using var metrics = new SkiaTextMetrics();

        var small = metrics.Advance("Body", 'W', 20);
        var large = metrics.Advance("Body", 'W', 60);
        var line = metrics.Line("Body", 60);

        Assert.True(small > 5, $"a W at 20 px advances {small}");
        // Three times the size must give three times the advance; rounding advances to whole
        // pixels would break this and move line breaks between window sizes.
        Assert.Equal(small * 3, large, 0.001f);
        Assert.True(line.Ascent > 0 && line.Descent > 0 && line.LineHeight >= line.Ascent + line.Descent);
    }

    [Fact]
    public void The_game_speaks_in_the_rounded_font_where_it_is_installed()
    {
        using var fonts = new FontSet();
        var installed = SkiaSharp.SKFontManager.Default.FontFamilies.Contains("Quicksand");

        // The family name is pinned only where Quicksand is installed; the weight check below
        // holds for whichever font was chosen.
        Assert.Equal(installed ? "Quicksand" : fonts.Primary.FamilyName, fonts.Primary.FamilyName);
        Assert.True(fonts.Primary.IsBold || fonts.Primary.FontWeight >= 600);
    }

    [Fact]
    public void A_typed_character_the_game_font_lacks_is_drawn_from_an_installed_font_that_has_it()
    {
        using var metrics = new SkiaTextMetrics();
        const int snowman = 0x2603;

        // The fallback only matters if the game font lacks the character, so that is established
        // first. The test also needs some installed font that has it.
        Assert.False(metrics.HasGlyph("Body", snowman));
        var fallback = metrics.FallbackFont(snowman);

        Assert.NotNull(fallback);
        Assert.True(metrics.HasGlyph(fallback, snowman));
        Assert.True(metrics.Advance(fallback, snowman, 40) > 0);
        Assert.True(metrics.Box(fallback, snowman, 40, 0).Width > 10);
    }

    [Fact]
    public void A_glyph_box_covers_its_ink_and_grows_by_its_outline_on_every_side()
    {
        using var metrics = new SkiaTextMetrics();

        var plain = metrics.Box("Body", 'g', 50, 0);
        var outlined = metrics.Box("Body", 'g', 50, 3);
        using var bitmap = metrics.Glyphs.Rasterize("Body", 'g', 50, 0)!;

        Assert.True(plain.Bottom < 0, "a g hangs below the baseline");
        // An outline of 3 adds 3 on each side: 6 to width and height, while left and bottom move
        // out by 3. The bitmap must match the plain box, or glyphs would be drawn shifted or
        // scaled.
        Assert.Equal((plain.Width + 6, plain.Height + 6), (outlined.Width, outlined.Height));
        Assert.Equal((plain.Left - 3, plain.Bottom - 3), (outlined.Left, outlined.Bottom));
        Assert.Equal(((int)plain.Width, (int)plain.Height), (bitmap.Width, bitmap.Height));
        Assert.Equal(GlyphBoxOfSpace, metrics.Box("Body", ' ', 50, 0));
    }

    static readonly Wendelmoor.Engine.GlyphBox GlyphBoxOfSpace = new(0, 0, 0, 0);
}
