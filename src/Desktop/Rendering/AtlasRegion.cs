namespace Wendelmoor.Desktop;

/// <summary>A rectangle of pixels on an atlas page, top row first as Skia draws it.</summary>
public readonly record struct AtlasRegion(AtlasPage Page, int X, int Y, int Width, int Height)
{
    /// <summary>Maps a coordinate inside the raster (0..1 across, 0..1 down) to the page's texture coordinates.</summary>
    public (float U, float V) Uv(float across, float down) =>
        ((X + across * Width) / Page.Size, (Y + down * Height) / Page.Size);
}
