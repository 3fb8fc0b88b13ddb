using System.Numerics;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// Draws the engine's draw list: resolves every item's picture or glyph onto the atlas, rewrites texture coordinates
/// onto it, uploads the frame's vertices once, and draws runs of items that share material, blend, depth and clip in one call.
/// </summary>
public sealed unsafe class BatchRenderer : IDisposable
{
    const int PageSize = 2048;

    /// <summary>
    /// The most triangles handed to the device before it is told to draw them. A software renderer sorts every triangle
    /// it is given into the screen's tiles, with all its interpolants, before it draws any, and holds them until the
    /// picture is done: a town's hundred thousand triangles at once took it some 30 MiB for the frame, a few thousand at
    /// a time a few.
    /// </summary>
    const int TrianglesPerFlush = 16384;

    readonly GL gl;
    readonly SpriteShader shader;
    readonly PictureCache pictures;
    readonly GlyphCache glyphs;
    readonly RasterScratch scratch = new();
    readonly AtlasArray atlas;
    readonly uint vertexArray, vertexBuffer, indexBuffer;
    readonly List<(AtlasRegion? First, AtlasRegion? Second)> resolved = [];
    readonly List<AtlasRegion?> masks = [];
    readonly ImageEffectPass effects;
    nuint vertexBufferBytes, indexBufferBytes;
    int trianglesSinceFlush;

    /// <summary>One bit a vertex: whether this frame's staging has written it yet.</summary>
    ulong[] stagedVertices = [];

    public BatchRenderer(GL gl, IAssetSource assets, GlyphRasterizer glyphRasterizer)
    {
        this.gl = gl;
        shader = new SpriteShader(gl);
        effects = new ImageEffectPass(gl);
        atlas = new AtlasArray(gl, PageSize);
        pictures = new PictureCache(assets, scratch);
        glyphs = new GlyphCache(glyphRasterizer, scratch);
        vertexArray = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        indexBuffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        var stride = (uint)GpuVertex.Size;
        Attribute(0, 3, VertexAttribPointerType.Float, false, stride, 0);
        Attribute(1, 3, VertexAttribPointerType.Float, false, stride, 12);
        Attribute(2, 3, VertexAttribPointerType.Float, false, stride, 24);
        Attribute(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, 36);
        Attribute(4, 3, VertexAttribPointerType.Float, false, stride, 40);
        gl.BindVertexArray(0);
    }

    /// <summary>GL draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The bytes of the atlas, the one texture that grows with what is drawn.</summary>
    public long TextureBytes => atlas.Bytes;

    /// <summary>Draws a frame into the bound target of the list's window size; <paramref name="canvasScale"/> is pixels per canvas unit.</summary>
    public void Draw(DrawList list, float canvasScale)
    {
        DrawCalls = 0;
        trianglesSinceFlush = 0;
        if (list.Window.Width <= 0 || list.Window.Height <= 0)
            return;
        // Rasters stay on the atlas from frame to frame. It takes more layers only for what one frame needs: full of
        // earlier frames' rasters, it is emptied and refilled with this frame's, so it never grows with all ever drawn.
        atlas.MayGrow = atlas.IsEmpty;
        if (!Resolve(list, canvasScale))
        {
            atlas.Clear();
            pictures.ForgetRasters();
            glyphs.ForgetRasters();
            atlas.MayGrow = true;
            if (!Resolve(list, canvasScale))
                Log.Warning("The frame's pictures do not fit in the atlas; those that do not are left out.");
        }
        Upload(list);

        gl.BindVertexArray(vertexArray);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2DArray, atlas.Texture);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);

        var items = list.Items;
        var at = 0;
        for (var p = 0; p < list.Passes.Count; p++)
        {
            var pass = list.Passes[p];
            if (pass.Effect is not null)
                effects.Begin(pass, list.Window.Width, list.Window.Height);
            BeginPass(pass);
            while (at < items.Count && items[at].Pass == p)
            {
                var first = items[at];
                var count = first.IndexCount;
                var end = at + 1;
                while (end < items.Count && Batches(first, items[end], first.FirstIndex + count))
                    count += items[end++].IndexCount;
                DrawRun(pass, first, count);
                at = end;
            }
            if (pass.Effect is { } effect)
                effects.End(pass, effect, masks[p], atlas, vertexArray);
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.BindVertexArray(0);
    }

    static bool Batches(in DrawItem a, in DrawItem b, int nextIndex) =>
        b.Pass == a.Pass && b.FirstIndex == nextIndex && b.Material == a.Material && b.Blend == a.Blend && b.Depth == a.Depth && b.Clip == a.Clip && b.Hsv == a.Hsv;

    void BeginPass(in DrawPass pass)
    {
        var v = pass.Viewport;
        gl.Viewport(v.X, v.Y, (uint)v.Width, (uint)v.Height);
        shader.SetPass(pass);
        if (pass.ClearColor || pass.ClearDepth)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(v.X, v.Y, (uint)v.Width, (uint)v.Height);
            var mask = ClearBufferMask.None;
            if (pass.ClearColor)
            {
                var c = pass.Background;
                gl.ClearColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                mask |= ClearBufferMask.ColorBufferBit;
            }
            if (pass.ClearDepth)
            {
                gl.DepthMask(true);
                gl.ClearDepth(1.0);
                mask |= ClearBufferMask.DepthBufferBit;
            }
            gl.Clear(mask);
        }
    }

    void DrawRun(in DrawPass pass, in DrawItem item, int indexCount)
    {
        if (item.Clip is { } clip)
        {
            var c = clip.Intersect(pass.Viewport);
            if (c.Width <= 0 || c.Height <= 0)
                return;
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(c.X, c.Y, (uint)c.Width, (uint)c.Height);
        }
        else
        {
            gl.Disable(EnableCap.ScissorTest);
        }

        switch (item.Blend)
        {
            case BlendMode.Opaque:
                gl.Disable(EnableCap.Blend);
                break;
            case BlendMode.Additive:
                gl.Enable(EnableCap.Blend);
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
                break;
            case BlendMode.Multiply:
                gl.Enable(EnableCap.Blend);
                gl.BlendFunc(BlendingFactor.DstColor, BlendingFactor.OneMinusSrcAlpha);
                break;
            default:
                gl.Enable(EnableCap.Blend);
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
        }

        if ((item.Depth & DepthMode.Test) != 0)
        {
            gl.Enable(EnableCap.DepthTest);
            gl.DepthFunc(DepthFunction.Lequal);
        }
        else
        {
            gl.Disable(EnableCap.DepthTest);
        }
        gl.DepthMask((item.Depth & DepthMode.Write) != 0);

        shader.Use(item.Material, item.Hsv);
        // A run that would take the triangles since the last flush past the limit is drawn in pieces, flushing between them.
        for (var at = 0; at < indexCount;)
        {
            var count = Math.Min(indexCount - at, (TrianglesPerFlush - trianglesSinceFlush) * 3);
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)((item.FirstIndex + at) * sizeof(int)));
            DrawCalls++;
            at += count;
            trianglesSinceFlush += count / 3;
            if (trianglesSinceFlush >= TrianglesPerFlush)
            {
                gl.Flush();
                trianglesSinceFlush = 0;
            }
        }
    }

    bool Resolve(DrawList list, float canvasScale)
    {
        resolved.Clear();
        masks.Clear();
        var complete = true;
        foreach (var pass in list.Passes)
        {
            AtlasRegion? mask = null;
            if (pass.Effect?.Mask is { } path)
            {
                var (w, h) = MaskDemand(pass);
                if (pictures.TryResolve(atlas, path, w, h, canvasScale, out var region))
                    mask = region;
                else
                    complete = false;
            }
            masks.Add(mask);
        }
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!TryRegion(list, item, false, canvasScale, out var first))
                (complete, first) = (false, null);
            AtlasRegion? second = null;
            if (item.Material == Material.UnlitOverlay && !TryRegion(list, item, true, canvasScale, out second))
                (complete, second) = (false, null);
            resolved.Add((first, second));
        }
        return complete;
    }

    /// <summary>
    /// Rasterises, off the drawing thread, the pictures that drawing the list would rasterise, so that its draw only copies
    /// them onto the atlas. Another thread may call it only while this renderer draws no picture.
    /// </summary>
    public void Prepare(DrawList list, float canvasScale)
    {
        var demands = new List<(string, float, float)>();
        foreach (var pass in list.Passes)
        {
            if (pass.Effect?.Mask is { } path)
            {
                var (w, h) = MaskDemand(pass);
                demands.Add((path, w, h));
            }
        }
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Texture.Kind == TextureKind.Picture)
                demands.Add(PictureDemand(list, item, false));
            if (item.Material == Material.UnlitOverlay && item.Texture2.Kind == TextureKind.Picture)
                demands.Add(PictureDemand(list, item, true));
        }
        pictures.Prepare(demands, canvasScale, atlas.PageSize);
    }

    static (string Path, float Width, float Height) PictureDemand(DrawList list, in DrawItem item, bool secondChannel)
    {
        var (w, h) = Demand(list, item, secondChannel);
        return ((secondChannel ? item.Texture2 : item.Texture).Path, w, h);
    }

    /// <summary>A mask is a soft picture stretched over a whole camera, so a quarter of the viewport's pixels is plenty.</summary>
    static (float Width, float Height) MaskDemand(in DrawPass pass) => (pass.Viewport.Width / 4f, pass.Viewport.Height / 4f);

    /// <summary>The pixels that the item's picture (or its second one) covers on screen.</summary>
    static (float Width, float Height) Demand(DrawList list, in DrawItem item, bool secondChannel)
    {
        var pass = list.Passes[item.Pass];
        return RasterDemand.Measure(list.Vertices, list.Indices.Slice(item.FirstIndex, item.IndexCount), pass.ViewProjection, pass.Viewport, secondChannel);
    }

    bool TryRegion(DrawList list, in DrawItem item, bool secondChannel, float canvasScale, out AtlasRegion? region)
    {
        var key = secondChannel ? item.Texture2 : item.Texture;
        switch (key.Kind)
        {
            case TextureKind.Picture:
                var (w, h) = Demand(list, item, secondChannel);
                var found = pictures.TryResolve(atlas, key.Path, w, h, canvasScale, out var picture);
                region = picture;
                return found;
            case TextureKind.Glyph:
                return glyphs.TryResolve(atlas, key, out region);
            default:
                region = atlas.White;
                return true;
        }
    }

    /// <summary>Writes the frame's vertices, as the shader reads them, straight into the device's buffer, and its indices after them.</summary>
    void Upload(DrawList list)
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        var vertexBytes = (nuint)(list.Vertices.Length * GpuVertex.Size);
        Reserve(BufferTargetARB.ArrayBuffer, ref vertexBufferBytes, vertexBytes);
        if (vertexBytes > 0)
        {
            // Mapped rather than copied from an array of our own, so the frame's vertices are held once, by the device.
            Stage(list, (GpuVertex*)gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, vertexBytes, MapBufferAccessMask.WriteBit));
            gl.UnmapBuffer(BufferTargetARB.ArrayBuffer);
        }
        var indices = list.Indices;
        var indexBytes = (nuint)(indices.Length * sizeof(int));
        Reserve(BufferTargetARB.ElementArrayBuffer, ref indexBufferBytes, indexBytes);
        if (indexBytes > 0)
        {
            fixed (int* p = indices)
                gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, indexBytes, p);
        }
    }

    /// <summary>
    /// Writes each vertex that an item's triangles use once, however many of them share it, with its coordinates moved
    /// onto the item's atlas regions. It visits every vertex of every frame, so it is compiled fully at its first call
    /// instead of running the ahead-of-time code, which may not take in the engine's small helpers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Stage(DrawList list, GpuVertex* staged)
    {
        var source = list.Vertices;
        var indices = list.Indices;
        var page = atlas.PageSize;
        var white = atlas.White;
        var words = (source.Length + 63) / 64;
        if (stagedVertices.Length < words)
            stagedVertices = new ulong[words + words / 2];
        var done = stagedVertices.AsSpan(0, words);
        done.Clear();
        for (var i = 0; i < list.Items.Count; i++)
        {
            var item = list.Items[i];
            var (first, second) = resolved[i];
            var transparent = first is null;
            var region0 = first ?? white;
            // An item without a texture draws its vertex colours whatever its coordinates say, which may lie outside any picture.
            var untextured = item.Texture.Kind == TextureKind.None;
            var lit = item.Material == Material.Lit;
            foreach (var index in indices.Slice(item.FirstIndex, item.IndexCount))
            {
                ref var word = ref done[index >> 6];
                var bit = 1UL << index;
                if ((word & bit) != 0)
                    continue;
                word |= bit;
                ref readonly var v = ref source[index];
                ref var g = ref staged[index];
                g.Position = v.Position;
                var (u, t) = untextured ? region0.Uv(0.5f, 0.5f, page) : region0.Uv(v.Uv0.X, v.Uv0.Y, page);
                g.Uv0 = new Vector3(u, t, region0.Layer);
                if (second is { } region1 && v.Uv1 != Vertex.NoSecondUv)
                {
                    var (u1, t1) = region1.Uv(v.Uv1.X, v.Uv1.Y, page);
                    g.Uv1 = new Vector3(u1, t1, region1.Layer);
                }
                else
                {
                    g.Uv1 = lit ? new Vector3(v.Uv1.X, 0f, -1f) : new Vector3(0f, 0f, -1f);
                }
                g.Color = transparent ? 0u : GpuVertex.Premultiplied(v.PackedColor);
                g.Normal = v.Normal;
            }
        }
    }

    /// <summary>
    /// Makes the bound buffer hold a frame's data, once at the most any frame needed. Handing the device a fresh buffer each
    /// frame would have a software renderer allocate one each frame, and keep those that frames still being drawn hold.
    /// </summary>
    void Reserve(BufferTargetARB target, ref nuint held, nuint bytes)
    {
        if (bytes <= held)
            return;
        held = Math.Max(bytes, held + held / 2);
        gl.BufferData(target, held, null, BufferUsageARB.DynamicDraw);
    }

    void Attribute(uint location, int size, VertexAttribPointerType type, bool normalized, uint stride, int offset)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, type, normalized, stride, (void*)offset);
    }

    public void Dispose()
    {
        shader.Dispose();
        effects.Dispose();
        atlas.Dispose();
        pictures.Dispose();
        scratch.Dispose();
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
