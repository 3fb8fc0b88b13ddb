using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// Pictures parsed once and rasterised at the size they are drawn, in steps of √2 from their natural size on the canvas,
/// and again larger when one is drawn clearly bigger than its raster; rasters never shrink until the atlas is rebuilt.
/// </summary>
public sealed class PictureCache(IAssetSource assets) : IDisposable
{
    /// <summary>A picture may be drawn this much larger than its raster before it is drawn anew.</summary>
    const float Slack = 1.12f;
    const int SmallestStep = -4;

    sealed class Entry(SvgPicture picture)
    {
        public SvgPicture Picture { get; } = picture;
        public int Width;
        public int Height;
        public AtlasRegion? Region;
    }

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>
    /// The atlas place of the picture at a raster that serves the wanted pixel size; false when the atlas is full.
    /// <paramref name="canvasScale"/> is pixels per canvas unit, which sets the natural raster.
    /// </summary>
    public bool TryResolve(AtlasArray atlas, string path, float wantedWidth, float wantedHeight, float canvasScale, out AtlasRegion region)
    {
        var entry = Get(path);
        var naturalWidth = entry.Picture.Size.Width * canvasScale;
        var naturalHeight = entry.Picture.Size.Height * canvasScale;
        var width = entry.Width;
        var height = entry.Height;
        if (entry.Region is null || wantedWidth > width * Slack || wantedHeight > height * Slack)
        {
            width = Math.Max(width, Step(wantedWidth, naturalWidth, atlas.PageSize));
            height = Math.Max(height, Step(wantedHeight, naturalHeight, atlas.PageSize));
        }
        if (entry.Region is { } known && width == entry.Width && height == entry.Height)
        {
            region = known;
            return true;
        }
        using var bitmap = PictureRasterizer.Rasterize(entry.Picture, width, height);
        if (!atlas.TryAdd(bitmap, out region))
            return false;
        (entry.Width, entry.Height, entry.Region) = (width, height, region);
        return true;
    }

    /// <summary>Drops every raster (after the atlas was cleared), keeping the parsed pictures.</summary>
    public void ForgetRasters()
    {
        foreach (var entry in entries.Values)
            (entry.Width, entry.Height, entry.Region) = (0, 0, null);
    }

    /// <summary>The smallest √2 step of the natural size that serves the wanted size, within the page.</summary>
    public static int Step(float wanted, float natural, int pageSize)
    {
        natural = Math.Max(natural, 1f);
        var target = wanted > 0f ? wanted / Slack : natural;
        var step = Math.Max(SmallestStep, (int)MathF.Ceiling(2f * MathF.Log2(target / natural) - 1e-4f));
        var size = natural * MathF.Pow(2f, step / 2f);
        return Math.Clamp((int)MathF.Ceiling(size), 1, pageSize - 4);
    }

    Entry Get(string path)
    {
        if (!entries.TryGetValue(path, out var entry))
        {
            entry = new Entry(SvgPicture.Load(assets, path));
            entries[path] = entry;
        }
        return entry;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Picture.Dispose();
        entries.Clear();
    }
}
