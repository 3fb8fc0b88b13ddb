namespace Wendelmoor.Engine;

/// <summary>How big glyphs are, as the host's font rasteriser will draw them; the engine lays text out from these answers alone.</summary>
/// <remarks>
/// Fonts are logical names (the game asks for "Display" or "Body"); the host maps each to an installed face.
/// Sizes are in pixels of the em square and may be fractional; answers scale linearly with size (no hinting), so text
/// laid out on the canvas wraps alike in every window. Y counts up from the baseline.
/// </remarks>
public interface ITextMetrics
{
    /// <summary>Whether the font draws this code point itself.</summary>
    bool HasGlyph(string font, int codePoint);

    /// <summary>A font that draws the code point when the requested one does not, or null when none installed does.</summary>
    string? FallbackFont(int codePoint);

    /// <summary>How far the pen moves after the glyph.</summary>
    float Advance(string font, int codePoint, float sizePx);

    /// <summary>The extra advance between two glyphs; 0 where the font has no kerning.</summary>
    float Kerning(string font, int left, int right, float sizePx) => 0f;

    FontLineMetrics Line(string font, float sizePx);

    /// <summary>Where the rasterised glyph's bitmap lies relative to the pen on the baseline, outline included.</summary>
    GlyphBox Box(string font, int codePoint, int sizePx, int outlinePx);
}

/// <summary>A font's vertical measures at one size: ascent above and descent below the baseline (both positive), and the line step.</summary>
public readonly record struct FontLineMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>A glyph bitmap's place: left edge and bottom edge from the pen on the baseline, and its size, all in pixels.</summary>
public readonly record struct GlyphBox(float Left, float Bottom, float Width, float Height);
