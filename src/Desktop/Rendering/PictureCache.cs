using SkiaSharp;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// Pictures parsed once and rasterised at the sizes they are drawn, in steps of √2 from their natural size on the canvas,
/// so a picture drawn large is drawn anew at that size and one drawn small elsewhere keeps a raster that suits it.
/// A raster can be made ahead on another thread (<see cref="Prepare"/>) while the drawing thread leaves the cache alone;
/// the drawing thread then only copies it onto the atlas. Rasters made on the drawing thread are drawn on the scratch
/// memory, which holds one at a time.
/// </summary>
public sealed class PictureCache(IAssetSource assets, RasterScratch scratch) : IDisposable
{
    /// <summary>A picture may be drawn this much larger than its raster before a larger one is made.</summary>
    const float Slack = 1.12f;
    const int SmallestStep = -4;

    sealed class Entry(SvgPicture picture)
    {
        public SvgPicture Picture { get; } = picture;
        public Dictionary<(int Width, int Height), AtlasRegion> Rasters { get; } = [];
        public Dictionary<(int Width, int Height), SKBitmap> Ahead { get; } = [];
    }

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>
    /// The atlas place of the picture at a raster that serves the wanted pixel size; false when the atlas is full.
    /// <paramref name="canvasScale"/> is pixels per canvas unit, which sets the natural raster; a wanted size of 0 asks for it.
    /// </summary>
    public bool TryResolve(AtlasArray atlas, string path, float wantedWidth, float wantedHeight, float canvasScale, out AtlasRegion region)
    {
        var entry = Get(path);
        var size = RasterSize(entry.Picture, wantedWidth, wantedHeight, canvasScale, atlas.PageSize);
        if (entry.Rasters.TryGetValue(size, out region))
            return true;
        if (!entry.Ahead.Remove(size, out var made))
            made = PictureRasterizer.Rasterize(entry.Picture, size.Width, size.Height, scratch);
        using var bitmap = made;
        if (!atlas.TryAdd(bitmap, out region))
            return false;
        entry.Rasters[size] = region;
        return true;
    }

    /// <summary>
    /// Makes the rasters that <see cref="TryResolve"/> would make for the same demands, without touching the atlas, so that
    /// it can run on another thread while the drawing thread leaves the cache alone. Each picture is read and drawn on a
    /// thread of its own.
    /// </summary>
    public void Prepare(IEnumerable<(string Path, float Width, float Height)> demands, float canvasScale, int pageSize)
    {
        var work = demands.GroupBy(d => d.Path, StringComparer.Ordinal).Select(wanted => Task.Run(() =>
        {
            var known = entries.GetValueOrDefault(wanted.Key);
            var picture = known?.Picture ?? SvgPicture.Load(assets, wanted.Key);
            var rasters = wanted.Select(d => RasterSize(picture, d.Width, d.Height, canvasScale, pageSize)).Distinct()
                .Where(size => known is null || (!known.Rasters.ContainsKey(size) && !known.Ahead.ContainsKey(size)))
                .Select(size => (Size: size, Bitmap: PictureRasterizer.Rasterize(picture, size.Width, size.Height))).ToList();
            return (Path: wanted.Key, Entry: known ?? new Entry(picture), Rasters: rasters);
        })).ToArray();
        foreach (var (path, entry, rasters) in Task.WhenAll(work).GetAwaiter().GetResult())
        {
            entries[path] = entry;
            foreach (var (size, bitmap) in rasters)
                entry.Ahead[size] = bitmap;
        }
    }

    static (int Width, int Height) RasterSize(SvgPicture picture, float wantedWidth, float wantedHeight, float canvasScale, int pageSize) =>
        (Step(wantedWidth, picture.Size.Width * canvasScale, pageSize), Step(wantedHeight, picture.Size.Height * canvasScale, pageSize));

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
        {
            entry.Picture.Dispose();
            foreach (var bitmap in entry.Ahead.Values)
                bitmap.Dispose();
        }
        entries.Clear();
    }
}
