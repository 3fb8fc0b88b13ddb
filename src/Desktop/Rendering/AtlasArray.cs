using Silk.NET.OpenGL;
using SkiaSharp;

namespace Wendelmoor.Desktop;

/// <summary>
/// Every raster of the frame (pictures, glyphs and a white patch for plain colour) on the layers of one array texture,
/// so items batch whatever page they sit on. It grows by doubling its layers, copying what it holds, up to a limit, while
/// <see cref="MayGrow"/> allows it.
/// </summary>
public sealed unsafe class AtlasArray : IDisposable
{
    const int MaxLayers = 8;

    readonly GL gl;
    readonly List<ShelfPacker> packers = [];
    readonly uint copyFramebuffer;
    int capacity;

    public AtlasArray(GL gl, int pageSize)
    {
        this.gl = gl;
        gl.GetInteger(GetPName.MaxTextureSize, out var maxSize);
        PageSize = Math.Min(pageSize, maxSize);
        copyFramebuffer = gl.GenFramebuffer();
        Texture = Allocate(1);
        capacity = 1;
        Clear();
    }

    public uint Texture { get; private set; }

    public int PageSize { get; }

    /// <summary>The bytes the texture takes on the graphics device: every layer it has room for, four bytes a pixel.</summary>
    public long Bytes => (long)capacity * PageSize * PageSize * 4;

    /// <summary>Whether the atlas takes more layers once those it has are full; when it may not, adding to full layers fails.</summary>
    public bool MayGrow { get; set; } = true;

    /// <summary>Whether the atlas holds nothing but its white patch, as after <see cref="Clear"/>.</summary>
    public bool IsEmpty { get; private set; }

    /// <summary>A white patch that plain-colour items sample.</summary>
    public AtlasRegion White { get; private set; }

    /// <summary>Copies a premultiplied bitmap into the atlas; false when all layers are full.</summary>
    public bool TryAdd(SKBitmap bitmap, out AtlasRegion region)
    {
        region = default;
        for (var layer = 0; layer <= packers.Count; layer++)
        {
            if (layer == packers.Count)
            {
                if (layer >= MaxLayers || (layer >= capacity && !MayGrow))
                    return false;
                packers.Add(new ShelfPacker(PageSize));
                if (packers.Count > capacity)
                    Grow(Math.Min(MaxLayers, capacity * 2));
            }
            if (packers[layer].TryPlace(bitmap.Width, bitmap.Height, out var x, out var y))
            {
                Upload(bitmap, layer, x, y);
                region = new AtlasRegion(layer, x, y, bitmap.Width, bitmap.Height);
                IsEmpty = false;
                return true;
            }
        }
        return false;
    }

    /// <summary>Forgets every raster; the caller re-adds what it still draws.</summary>
    public void Clear()
    {
        packers.Clear();
        using var white = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        white.Erase(SKColors.White);
        TryAdd(white, out var region);
        White = region;
        IsEmpty = true;
    }

    void Upload(SKBitmap bitmap, int layer, int x, int y)
    {
        gl.BindTexture(TextureTarget.Texture2DArray, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, bitmap.RowBytes / 4);
        gl.TexSubImage3D(TextureTarget.Texture2DArray, 0, x, y, layer, (uint)bitmap.Width, (uint)bitmap.Height, 1,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    uint Allocate(int layers)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2DArray, texture);
        // One level only, said before the storage is made: under the default filter a driver may set room aside for a
        // full chain of smaller levels, a third more memory that nothing ever samples.
        gl.TexParameter(TextureTarget.Texture2DArray, TextureParameterName.TextureMaxLevel, 0);
        gl.TexParameter(TextureTarget.Texture2DArray, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexImage3D(TextureTarget.Texture2DArray, 0, InternalFormat.Rgba8, (uint)PageSize, (uint)PageSize, (uint)layers, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2DArray, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2DArray, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2DArray, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    void Grow(int layers)
    {
        var grown = Allocate(layers);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, copyFramebuffer);
        gl.BindTexture(TextureTarget.Texture2DArray, grown);
        for (var layer = 0; layer < capacity; layer++)
        {
            gl.FramebufferTextureLayer(FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, Texture, 0, layer);
            gl.CopyTexSubImage3D(TextureTarget.Texture2DArray, 0, 0, 0, layer, 0, 0, (uint)PageSize, (uint)PageSize);
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.DeleteTexture(Texture);
        Texture = grown;
        capacity = layers;
    }

    public void Dispose()
    {
        gl.DeleteTexture(Texture);
        gl.DeleteFramebuffer(copyFramebuffer);
    }
}
