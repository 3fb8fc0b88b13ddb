using Silk.NET.OpenGL;

namespace Wendelmoor.Desktop;

/// <summary>The offscreen picture a frame is drawn into (colour with mipmaps for the blurred margins, and depth for 3D), sized to the letterbox in pixels.</summary>
/// <remarks>
/// With samples asked for, drawing goes to a multisampled picture so that the edges of models and meshes are smoothed, and
/// <see cref="Resolve"/> folds it into the texture before anyone reads it, or <see cref="ResolveOnto"/> straight into the
/// window. The fold is a draw of the target's own averaging shader rather than a framebuffer copy: a software renderer
/// builds the drawing path of every copy between multisampled and plain pictures afresh in each process, and keeps those of
/// shaders from one start to the next. A mipmapped target is sampled through its smaller levels, which whoever samples it
/// makes from the finished picture first; the others are read at full size. Only the picture drawn into has depth: the
/// plain one that a multisampled target folds into takes nothing but the fold, so it has no depth of its own.
/// </remarks>
public sealed unsafe class CanvasTarget : IDisposable
{
    const string ResolveVertexSource = """
        #version 330 core
        void main()
        {
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>The mean of a pixel's samples, summed in order and divided once, as a framebuffer copy folds them.</summary>
    const string ResolveFragmentSource = """
        #version 330 core
        uniform sampler2DMS uSamples;
        uniform int uSampleCount;
        uniform ivec2 uOffset;
        out vec4 outColor;
        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy) - uOffset;
            vec4 sum = vec4(0.0);
            for (int i = 0; i < uSampleCount; i++)
                sum += texelFetch(uSamples, at, i);
            outColor = sum / float(uSampleCount);
        }
        """;

    readonly GL gl;

    readonly uint depth;
    readonly int samples;
    readonly bool mipmapped;
    readonly uint multisampled, multisampledColour, multisampledDepth, resolveVertexArray;
    readonly ShaderProgram? resolve;

    public CanvasTarget(GL gl, int samples = 0, bool mipmapped = false)
    {
        this.gl = gl;
        this.mipmapped = mipmapped;
        Framebuffer = gl.GenFramebuffer();
        Texture = gl.GenTexture();
        gl.GetInteger(GLEnum.MaxSamples, out var most);
        gl.GetInteger(GLEnum.MaxColorTextureSamples, out var mostInTexture);
        this.samples = Math.Min(samples, Math.Min(most, mostInTexture));
        if (this.samples < 2)
        {
            this.samples = 0;
            depth = gl.GenRenderbuffer();
            return;
        }
        multisampled = gl.GenFramebuffer();
        multisampledColour = gl.GenTexture();
        multisampledDepth = gl.GenRenderbuffer();
        resolve = new ShaderProgram(gl, ResolveVertexSource, ResolveFragmentSource);
        resolveVertexArray = gl.GenVertexArray();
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
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, samples > 0 ? multisampled : Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Folds the smoothed picture into the texture and leaves the texture's framebuffer bound; without samples there is nothing to do.</summary>
    public void Resolve()
    {
        if (samples == 0)
            return;
        ResolveOnto(Framebuffer, 0, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
    }

    /// <summary>
    /// Folds the smoothed picture into <paramref name="framebuffer"/> with its lower left corner at (<paramref name="x"/>,
    /// <paramref name="y"/>); without samples, the texture is copied there as it is.
    /// </summary>
    public void ResolveOnto(uint framebuffer, int x, int y)
    {
        gl.Disable(EnableCap.ScissorTest);
        if (resolve is null)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
            gl.BlitFramebuffer(0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(x, y, (uint)Width, (uint)Height);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        resolve.Use();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2DMultisample, multisampledColour);
        gl.Uniform1(resolve.Uniform("uSamples"), 0);
        gl.Uniform1(resolve.Uniform("uSampleCount"), samples);
        gl.Uniform2(resolve.Uniform("uOffset"), x, y);
        gl.BindVertexArray(resolveVertexArray);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        gl.BindVertexArray(0);
        gl.BindTexture(TextureTarget.Texture2DMultisample, 0);
    }

    void Allocate(int width, int height)
    {
        (Width, Height) = (width, height);
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // The filter is set before the storage is made, so a picture read only at full size gets no room for smaller levels.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)(mipmapped ? TextureMinFilter.LinearMipmapLinear : TextureMinFilter.Linear));
        if (!mipmapped)
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
        // No levels are made here: making them from an empty picture costs a software renderer a shader of its own, on the first frame.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        if (samples == 0)
        {
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
            Check();
            return;
        }
        Check();
        gl.BindTexture(TextureTarget.Texture2DMultisample, multisampledColour);
        gl.TexImage2DMultisample(TextureTarget.Texture2DMultisample, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height, true);
        gl.BindTexture(TextureTarget.Texture2DMultisample, 0);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, multisampledDepth);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisampled);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2DMultisample, multisampledColour, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, multisampledDepth);
        Check();
    }

    void Check()
    {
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
        if (samples == 0)
        {
            gl.DeleteRenderbuffer(depth);
            return;
        }
        gl.DeleteFramebuffer(multisampled);
        gl.DeleteTexture(multisampledColour);
        gl.DeleteRenderbuffer(multisampledDepth);
        resolve?.Dispose();
        gl.DeleteVertexArray(resolveVertexArray);
    }
}
