using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>Glyphs rasterised once per font, code point, size and outline, at the box the text metrics reported for them.</summary>
public sealed class GlyphCache(GlyphRasterizer rasterizer, RasterScratch scratch)
{
    readonly Dictionary<TextureKey, AtlasRegion?> regions = [];

    /// <summary>The glyph's place in the atlas, or null for a glyph without ink; false when the atlas is full.</summary>
    public bool TryResolve(AtlasArray atlas, in TextureKey key, out AtlasRegion? region)
    {
        if (regions.TryGetValue(key, out region))
            return true;
        using var bitmap = rasterizer.Rasterize(key.Path, key.CodePoint, key.SizePx, key.OutlinePx, scratch);
        if (bitmap is null)
        {
            regions[key] = region = null;
            return true;
        }
        if (!atlas.TryAdd(bitmap, out var placed))
            return false;
        regions[key] = region = placed;
        return true;
    }

    public void ForgetRasters() => regions.Clear();
}
