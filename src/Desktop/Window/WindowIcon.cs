using SDL;
using SkiaSharp;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>Gives the window the game's icon, drawn from its SVG at a size window systems scale down well.</summary>
public static class WindowIcon
{
    public const string Picture = "Art/brand/icon.svg";
    const int Pixels = 256;

    public static unsafe void Apply(SdlWindow window, IAssetSource assets)
    {
        using var picture = SvgPicture.Load(assets, Picture);
        using var bitmap = PictureRasterizer.Rasterize(picture, Pixels, Pixels, SKAlphaType.Unpremul);
        var surface = SDL3.SDL_CreateSurfaceFrom(Pixels, Pixels, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface is null)
            return;
        SDL3.SDL_SetWindowIcon(window.Handle, surface);
        SDL3.SDL_DestroySurface(surface);
    }
}
