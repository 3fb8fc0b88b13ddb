using Silk.NET.OpenGL;

namespace Wendelmoor.Desktop;

/// <summary>The offscreen picture a frame is drawn into (colour with mipmaps for the blurred margins, and depth for 3D), sized to the letterbox in pixels.</summary>
public sealed unsafe class CanvasTarget : IDisposable
{
    readonly GL gl;

    readonly uint depth;

    public CanvasTarget(GL gl)
    {
        this.gl = gl;
        Framebuffer = gl.GenFramebuffer();
        Texture = gl.GenTexture();
        depth = gl.GenRenderbuffer();
    }

    public uint Texture { get; }

    public uint Framebuffer { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Binds the target for drawing, first reallocating it when the size changed.</summary>
    public void Bind(int width, int height)
    {
        if (width != Width || height != Height)
            Allocate(Math.Max(1, width), Math.Max(1, height));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    void Allocate(int width, int height)
    {
        (Width, Height) = (width, height);
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapLinear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"the offscreen picture could not be made ({status}).");
    }

    /// <summary>Reads the picture back as top-down RGBA rows.</summary>
    public byte[] ReadPixels()
    {
        var rows = new byte[Width * Height * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = rows)
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        var flipped = new byte[rows.Length];
        var stride = Width * 4;
        for (var y = 0; y < Height; y++)
            System.Buffer.BlockCopy(rows, y * stride, flipped, (Height - 1 - y) * stride, stride);
        return flipped;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteRenderbuffer(depth);
    }
}
