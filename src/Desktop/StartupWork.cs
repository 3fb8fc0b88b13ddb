using SkiaSharp;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// What the start does on worker threads beside the window and the first frames: draws the window icon from the launch
/// on (the first SVG a process draws costs a few hundred milliseconds, paid here before the first frame needs one), and
/// reads every picture once, so a broken one stops the start with its file and line before the game goes on.
/// </summary>
public sealed class StartupWork
{
    const int IconPixels = 256;
    readonly IAssetSource assets;
    readonly Task<SKBitmap> icon;
    Task? pictures;

    public StartupWork(IAssetSource assets)
    {
        this.assets = assets;
        icon = Task.Run(() =>
        {
            using var picture = SvgPicture.Load(assets, WindowIcon.Picture);
            return PictureRasterizer.Rasterize(picture, IconPixels, IconPixels, SKAlphaType.Unpremul);
        });
    }

    /// <summary>Reads every picture once <paramref name="first"/> is done, however it ends: read beside the first frame's work, they only held it back.</summary>
    public void ReadPicturesAfter(Task first) =>
        pictures = first.ContinueWith(_ => CheckPictures(assets), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>Sets the icon once the work is done; true then. A broken picture surfaces here as its <see cref="AssetException"/>.</summary>
    public bool TryFinish(SdlWindow window)
    {
        if (!icon.IsCompleted || pictures is not { IsCompleted: true })
            return false;
        using var bitmap = icon.GetAwaiter().GetResult();
        pictures.GetAwaiter().GetResult();
        WindowIcon.Apply(window, bitmap);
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
