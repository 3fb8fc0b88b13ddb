using SkiaSharp;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>Measures and draws single glyphs as white coverage, optionally grown by an outline; one box computation serves both, so layout and pixels agree.</summary>
public sealed class GlyphRasterizer(FontSet fonts) : IDisposable
{
    readonly Dictionary<(SKTypeface, int), SKFont> sized = [];
    readonly Dictionary<(string Font, int CodePoint, int SizePx, int OutlinePx), GlyphBox> measured = [];

    public FontSet Fonts { get; } = fonts;

    /// <summary>A font of this face at this pixel size, unhinted so that measures scale linearly.</summary>
    public SKFont Font(SKTypeface face, float sizePx)
    {
        var key = (face, (int)MathF.Round(sizePx * 64f));
        if (!sized.TryGetValue(key, out var font))
        {
            font = new SKFont(face, sizePx) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias, LinearMetrics = true };
            sized[key] = font;
        }
        return font;
    }

    /// <summary>Where the glyph's bitmap lies from the pen, in pixels with y up; an empty box for a glyph with no ink (a space).</summary>
    /// <remarks>Every glyph drawn is measured each frame, so a box is worked out once, from the glyph's outline, and kept.</remarks>
    public GlyphBox Measure(string fontName, int codePoint, int sizePx, int outlinePx)
    {
        var key = (fontName, codePoint, sizePx, outlinePx);
        if (measured.TryGetValue(key, out var known))
            return known;
        var (left, top, width, height) = Bounds(fontName, codePoint, sizePx, outlinePx, out var path);
        path?.Dispose();
        return measured[key] = new GlyphBox(left, -(top + height), width, height);
    }

    /// <summary>
    /// Draws the glyph into a premultiplied white bitmap of exactly the measured box, on the scratch memory when one is
    /// given (good until it is next taken); null for a glyph with no ink.
    /// </summary>
    public SKBitmap? Rasterize(string fontName, int codePoint, int sizePx, int outlinePx, RasterScratch? scratch = null)
    {
        var (left, top, width, height) = Bounds(fontName, codePoint, sizePx, outlinePx, out var path);
        if (path is null || width == 0)
        {
            path?.Dispose();
            return null;
        }
        using (path)
        {
            var bitmap = scratch?.Take(width, height) ?? new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            if (outlinePx > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = outlinePx * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
            canvas.Flush();
            return bitmap;
        }
    }

    (int Left, int Top, int Width, int Height) Bounds(string fontName, int codePoint, int sizePx, int outlinePx, out SKPath? path)
    {
        var font = Font(Fonts.Face(fontName), sizePx);
        var glyph = font.GetGlyph(codePoint);
        path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
        {
            path?.Dispose();
            path = null;
            return (0, 0, 0, 0);
        }
        var ink = path.Bounds;
        var pad = outlinePx + 1;
        var left = (int)MathF.Floor(ink.Left) - pad;
        var top = (int)MathF.Floor(ink.Top) - pad;
        var right = (int)MathF.Ceiling(ink.Right) + pad;
        var bottom = (int)MathF.Ceiling(ink.Bottom) + pad;
        return (left, top, right - left, bottom - top);
    }

    public void Dispose()
    {
        foreach (var font in sized.Values)
            font.Dispose();
        sized.Clear();
    }
}
