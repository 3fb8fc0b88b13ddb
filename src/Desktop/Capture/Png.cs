/*
 * Wraps raw RGBA bytes in a Skia bitmap and encodes that as a PNG, replacing any file already at
 * the path.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wendelmoor.Desktop;

/// <summary>Writes top-down RGBA pixels to a PNG file.</summary>
public static class Png
{
    public static void Write(string path, byte[] rgba, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, bitmap.ByteCount));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The full path comes first so a bare file name still yields a folder; only a root path
        // gives null.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
