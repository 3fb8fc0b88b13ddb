namespace Wendelmoor.Engine;

/// <summary>What a draw item samples: nothing (plain colour), a picture by its asset path, or one rasterised glyph.</summary>
/// <remarks>
/// A picture's path is relative to assets/ (for example "Art/chips/red.svg"); the host rasterises it into an atlas page.
/// A glyph is the code point of a logical font at a whole pixel size, optionally with an outline of a whole number of pixels
/// drawn around it; the host rasterises it as the metrics it reported for the same key describe.
/// </remarks>
public readonly record struct TextureKey(TextureKind Kind, string Path, int CodePoint, int SizePx, int OutlinePx)
{
    public static readonly TextureKey None = new(TextureKind.None, "", 0, 0, 0);

    public static TextureKey Picture(string path) => new(TextureKind.Picture, path, 0, 0, 0);

    public static TextureKey Glyph(string font, int codePoint, int sizePx, int outlinePx = 0) =>
        new(TextureKind.Glyph, font, codePoint, sizePx, outlinePx);
}

/// <summary>The kinds of source a draw item can sample.</summary>
public enum TextureKind
{
    /// <summary>No texture: the vertex colour alone.</summary>
    None,
    Picture,
    Glyph,
}
