using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wendelmoor.Desktop;

/// <summary>
/// The memory a raster is drawn in on its way onto the atlas: one block, reused by every raster and grown to the largest.
/// A bitmap of its own for each raster would have the allocator hand out and take back blocks of every size, several
/// times a second while the atlas is refilled, and its heap kept the gaps between them as resident memory.
/// </summary>
public sealed unsafe class RasterScratch : IDisposable
{
    void* block;
    nuint bytes;

    /// <summary>A premultiplied RGBA bitmap of this size on the block; it is good until the next is taken, and disposing it leaves the block.</summary>
    public SKBitmap Take(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var needed = (nuint)info.BytesSize64;
        if (needed > bytes)
        {
            Free();
            block = NativeMemory.Alloc(needed);
            bytes = needed;
        }
        var bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(info, (nint)block, info.RowBytes))
        {
            bitmap.Dispose();
            throw new InvalidOperationException($"a {width}×{height} raster could not be laid on its memory.");
        }
        return bitmap;
    }

    void Free()
    {
        NativeMemory.Free(block);
        block = null;
        bytes = 0;
    }

    public void Dispose() => Free();
}
