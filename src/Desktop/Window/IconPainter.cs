using SkiaSharp;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// Draws the window icon on a worker thread while the first frames show: the first SVG the process draws costs a few hundred
/// milliseconds, and this pays that cost behind the splash instead of before it.
/// </summary>
public sealed class IconPainter
{
    const int Pixels = 256;
    readonly Task<SKBitmap> painting;

    public IconPainter(IAssetSource assets)
    {
        painting = Task.Run(() =>
        {
            using var picture = SvgPicture.Load(assets, WindowIcon.Picture);
            return PictureRasterizer.Rasterize(picture, Pixels, Pixels, SKAlphaType.Unpremul);
        });
    }

    /// <summary>Sets the icon once it is drawn; true when done. A broken icon file surfaces here as its <see cref="AssetException"/>.</summary>
    public bool TryApply(SdlWindow window)
    {
        if (!painting.IsCompleted)
            return false;
        using var bitmap = painting.GetAwaiter().GetResult();
        WindowIcon.Apply(window, bitmap);
        return true;
    }
}
