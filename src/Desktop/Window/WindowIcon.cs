/*
 * Wraps the bitmap in a short-lived SDL surface to set the window's icon; if that fails, the icon
 * stays as it was.
 */
using SDL;
using SkiaSharp;

namespace Wendelmoor.Desktop;

/// <summary>Gives the window the game's icon from an unpremultiplied RGBA bitmap.</summary>
public static class WindowIcon
{
    public const string Picture = "Art/brand/icon.svg";

    public static unsafe void Apply(SdlWindow window, SKBitmap bitmap)
    {
        // The surface borrows the bitmap's pixels, so the bitmap must outlive it; ABGR8888 is R,
        // G, B, A in little-endian memory.
        var surface = SDL3.SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface is null)
            return;
        SDL3.SDL_SetWindowIcon(window.Handle, surface);
        SDL3.SDL_DestroySurface(surface);
    }
}
