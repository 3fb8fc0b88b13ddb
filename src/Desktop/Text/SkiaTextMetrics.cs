using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>The engine's glyph measures from the same Skia fonts the renderer draws with; needs no window, so the headless harness lays text out alike.</summary>
public sealed class SkiaTextMetrics : ITextMetrics, IDisposable
{
    /// <summary>Measures are taken once at this size and scaled, so they are linear in size as the engine expects.</summary>
    const float ReferenceSize = 64f;

    readonly Dictionary<(string, int), float> advances = [];
    readonly Dictionary<string, FontLineMetrics> lines = new(StringComparer.Ordinal);

    public SkiaTextMetrics(FontSet? fonts = null)
    {
        Glyphs = new GlyphRasterizer(fonts ?? new FontSet());
    }

    public GlyphRasterizer Glyphs { get; }

    public bool HasGlyph(string font, int codePoint) => Glyphs.Fonts.Has(font, codePoint);

    public string? FallbackFont(int codePoint) => Glyphs.Fonts.FallbackFor(codePoint);

    public float Advance(string font, int codePoint, float sizePx)
    {
        if (!advances.TryGetValue((font, codePoint), out var advance))
        {
            var skia = Glyphs.Font(Glyphs.Fonts.Face(font), ReferenceSize);
            advance = skia.GetGlyphWidths([skia.GetGlyph(codePoint)])[0];
            advances[(font, codePoint)] = advance;
        }
        return advance * sizePx / ReferenceSize;
    }

    public FontLineMetrics Line(string font, float sizePx)
    {
        if (!lines.TryGetValue(font, out var line))
        {
            var skia = Glyphs.Font(Glyphs.Fonts.Face(font), ReferenceSize);
            var m = skia.Metrics;
            line = new FontLineMetrics(-m.Ascent, m.Descent, -m.Ascent + m.Descent + m.Leading);
            lines[font] = line;
        }
        var scale = sizePx / ReferenceSize;
        return new FontLineMetrics(line.Ascent * scale, line.Descent * scale, line.LineHeight * scale);
    }

    public GlyphBox Box(string font, int codePoint, int sizePx, int outlinePx) => Glyphs.Measure(font, codePoint, sizePx, outlinePx);

    public void Dispose()
    {
        Glyphs.Dispose();
        Glyphs.Fonts.Dispose();
    }
}
