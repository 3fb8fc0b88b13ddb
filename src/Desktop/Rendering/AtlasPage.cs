/*
 * Keeps a texture and a shelf packer of the same size in step: the packer picks a free spot for
 * each bitmap, and the pixels are then uploaded to exactly that spot. Nothing here frees a single
 * raster; the texture lives until the page is disposed.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Wendelmoor.Desktop;

/// <summary>One square GL texture that premultiplied rasters are packed into; items on one page draw in one batch.</summary>
public sealed unsafe class AtlasPage : IDisposable
{
    readonly GL gl;
    readonly ShelfPacker packer;

    public AtlasPage(GL gl, int size)
    {
        this.gl = gl;
        packer = new ShelfPacker(size);
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // Zeroed bytes make the texels that no raster covers transparent; a null upload would
        // leave them undefined. A size of 2048 needs 16 MiB here.
        var transparent = new byte[size * size * 4];
        fixed (byte* p = transparent)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)size, (uint)size, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // The default minifying filter expects smaller levels, and only level 0 exists, so without
        // this the texture would be incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    public uint Texture { get; }

    public int Size { get; }

    /// <summary>Copies a bitmap onto the page; false when it has no room left. The region is in pixels of the page.</summary>
    public bool TryAdd(SKBitmap bitmap, out AtlasRegion region)
    {
        region = default;
        if (!packer.TryPlace(bitmap.Width, bitmap.Height, out var x, out var y))
            return false;
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Counted in pixels, not bytes, so padded rows are stepped over: 48 bytes a row gives 12.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, bitmap.RowBytes / 4);
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)bitmap.Width, (uint)bitmap.Height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        // This setting belongs to the context and would skew later uploads.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        region = new AtlasRegion(this, x, y, bitmap.Width, bitmap.Height);
        return true;
    }

    public void Dispose() => gl.DeleteTexture(Texture);
}
