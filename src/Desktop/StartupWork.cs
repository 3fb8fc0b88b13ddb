using SkiaSharp;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// What the start does on a worker thread from the launch on, while the window opens and the first frames show: draws the
/// window icon (the first SVG a process draws costs a few hundred milliseconds, paid here before the first frame needs
/// one) and reads every picture once, so a broken one stops the start with its file and line before the game goes on.
/// </summary>
public sealed class StartupWork
{
    const int IconPixels = 256;
    readonly Task<SKBitmap> work;

    public StartupWork(IAssetSource assets)
    {
        work = Task.Run(() =>
        {
            using var picture = SvgPicture.Load(assets, WindowIcon.Picture);
            var icon = PictureRasterizer.Rasterize(picture, IconPixels, IconPixels, SKAlphaType.Unpremul);
            try
            {
                CheckPictures(assets);
            }
            catch
            {
                icon.Dispose();
                throw;
            }
            return icon;
        });
    }

    /// <summary>Sets the icon once the work is done; true then. A broken picture surfaces here as its <see cref="AssetException"/>.</summary>
    public bool TryFinish(SdlWindow window)
    {
        if (!work.IsCompleted)
            return false;
        using var icon = work.GetAwaiter().GetResult();
        WindowIcon.Apply(window, icon);
        return true;
    }

    static void CheckPictures(IAssetSource assets)
    {
        foreach (var path in assets.List(AssetPath.Parse("Art")))
        {
            if (path.Value.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
                PictureCatalogue.Read(path.Value, assets.ReadText(path) ?? "");
        }
    }
}
