namespace Wendelmoor.Desktop;

/// <summary>A rectangle of pixels on one layer of the atlas, top row first as Skia draws it.</summary>
public readonly record struct AtlasRegion(int Layer, int X, int Y, int Width, int Height)
{
    /// <summary>Maps a point of the raster (0..1 across, 0..1 down) to atlas coordinates, between the centres of its edge texels so filtering never reaches a neighbour.</summary>
    public (float U, float V) Uv(float across, float down, int pageSize) =>
        ((X + 0.5f + across * (Width - 1)) / pageSize, (Y + 0.5f + down * (Height - 1)) / pageSize);
}
