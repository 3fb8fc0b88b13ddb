using Wendelmoor.Engine;

namespace Wendelmoor.Tests.Engine;

/// <summary>Text metrics where every glyph is half an em wide and lines are 1.2 em, so layouts can be worked out by hand.</summary>
/// <remarks>"Body" draws code points below U+2000; "Symbols" draws everything.</remarks>
sealed class FixedWidthMetrics : ITextMetrics
{
    public bool HasGlyph(string font, int codePoint) => font == "Symbols" || codePoint < 0x2000;

    public string? FallbackFont(int codePoint) => "Symbols";

    public float Advance(string font, int codePoint, float sizePx) => sizePx * 0.5f;

    public FontLineMetrics Line(string font, float sizePx) => new(sizePx * 0.8f, sizePx * 0.2f, sizePx * 1.2f);

    public GlyphBox Box(string font, int codePoint, int sizePx, int outlinePx) =>
        new(-outlinePx, -sizePx * 0.2f - outlinePx, sizePx * 0.5f + 2 * outlinePx, sizePx + 2 * outlinePx);
}
