using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Draws a laid-out text as glyph quads, rasterised at the pixel size it shows at: outlines first, then the letters over them.</summary>
internal static class TextQuads
{
    /// <summary>
    /// The largest glyph raster a text asks for. A text shown larger, scaled up or close to its camera, is drawn from
    /// rasters of this size stretched over its quads: a raster must fit on a page of the renderer's atlas.
    /// </summary>
    public const int MostGlyphPixels = 512;

    public static void Draw(DrawContext context, in Matrix4x4 world, TextBlock block, in TextStyle style, Vector2 origin, Color tint)
    {
        if (block.Glyphs.Count == 0 || tint.A <= 0f)
            return;
        var metrics = EngineLoop.Current?.Text.Metrics;
        if (metrics is null)
            return;
        var pixelsPerUnit = context.PixelsPerUnit(world);
        if (pixelsPerUnit <= 0f)
            return;
        var largest = 0f;
        var glyphs = block.GlyphList;
        for (var i = 0; i < glyphs.Count; i++)
            largest = Math.Max(largest, glyphs[i].Size);
        if (largest * pixelsPerUnit > MostGlyphPixels)
            pixelsPerUnit = MostGlyphPixels / largest;
        var outlinePx = style.OutlineWidth > 0f ? Math.Max(1, (int)MathF.Round(style.OutlineWidth * pixelsPerUnit)) : 0;
        if (outlinePx > 0)
            Pass(context, world, block, origin, metrics, pixelsPerUnit, outlinePx, style.OutlineColor, tint, outline: true);
        Pass(context, world, block, origin, metrics, pixelsPerUnit, 0, default, tint, outline: false);
    }

    static void Pass(DrawContext context, in Matrix4x4 world, TextBlock block, Vector2 origin, ITextMetrics metrics,
        float pixelsPerUnit, int outlinePx, Color outlineColor, Color tint, bool outline)
    {
        var glyphs = block.GlyphList;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.CodePoint is ' ' or '\n' or '\t')
                continue;
            var sizePx = Math.Max(1, (int)MathF.Round(glyph.Size * pixelsPerUnit));
            var box = metrics.Box(glyph.Font, glyph.CodePoint, sizePx, outline ? outlinePx : 0);
            if (box.Width <= 0f || box.Height <= 0f)
                continue;
            var unitsPerPixel = glyph.Size / sizePx;
            var x0 = origin.X + glyph.Pen.X + box.Left * unitsPerPixel;
            var y0 = origin.Y + glyph.Pen.Y + box.Bottom * unitsPerPixel;
            var color = outline ? outlineColor with { A = outlineColor.A * glyph.Color.A * tint.A } : glyph.Color * tint;
            var texture = TextureKey.Glyph(glyph.Font, glyph.CodePoint, sizePx, outline ? outlinePx : 0);
            context.Quad(world, context.State(texture), x0, y0, x0 + box.Width * unitsPerPixel, y0 + box.Height * unitsPerPixel,
                UvRect.Full, color);
        }
    }
}
