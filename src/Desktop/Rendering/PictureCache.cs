using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// Pictures parsed once and rasterised at the sizes they are drawn, in steps of √2 from their natural size on the canvas,
/// so a picture drawn large is drawn anew at that size and one drawn small elsewhere keeps a raster that suits it.
/// </summary>
public sealed class PictureCache(IAssetSource assets) : IDisposable
{
    /// <summary>A picture may be drawn this much larger than its raster before a larger one is made.</summary>
    const float Slack = 1.12f;
    const int SmallestStep = -4;

    sealed class Entry(SvgPicture picture)
    {
        public SvgPicture Picture { get; } = picture;
        public Dictionary<(int Width, int Height), AtlasRegion> Rasters { get; } = [];
    }

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>
    /// The atlas place of the picture at a raster that serves the wanted pixel size; false when the atlas is full.
    /// <paramref name="canvasScale"/> is pixels per canvas unit, which sets the natural raster; a wanted size of 0 asks for it.
    /// </summary>
    public bool TryResolve(AtlasArray atlas, string path, float wantedWidth, float wantedHeight, float canvasScale, out AtlasRegion region)
    {
        var entry = Get(path);
        var size = (Step(wantedWidth, entry.Picture.Size.Width * canvasScale, atlas.PageSize),
            Step(wantedHeight, entry.Picture.Size.Height * canvasScale, atlas.PageSize));
        if (entry.Rasters.TryGetValue(size, out region))
            return true;
        using var bitmap = PictureRasterizer.Rasterize(entry.Picture, size.Item1, size.Item2);
        if (!atlas.TryAdd(bitmap, out region))
            return false;
        entry.Rasters[size] = region;
        return true;
    }

    /// <summary>Drops every raster (after the atlas was cleared), keeping the parsed pictures.</summary>
    public void ForgetRasters()
    {
        foreach (var entry in entries.Values)
            entry.Rasters.Clear();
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
