using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wendelmoor.Engine;

/// <summary>All that one frame draws: camera passes in order, and in each pass items in draw order over one shared vertex and index buffer.</summary>
/// <remarks>
/// The list is reused from frame to frame, so a host reads it before asking for the next frame and keeps nothing of it.
/// Indices are absolute into <see cref="Vertices"/>; every triangle is counter-clockwise as seen by its camera, though hosts draw both faces of flat items.
/// </remarks>
public sealed class DrawList
{
    Vertex[] vertices = new Vertex[4096];
    int[] indices = new int[6144];
    int vertexCount, indexCount;
    readonly List<DrawPass> passes = [];
    readonly List<DrawItem> items = [];

    /// <summary>The window's size in pixels that this frame was laid out for.</summary>
    public PixelRect Window { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);
    public IReadOnlyList<DrawPass> Passes => passes;
    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>Starts a new frame for a window of the given size, dropping what the last one drew.</summary>
    public void Reset(int pixelWidth, int pixelHeight)
    {
        vertexCount = indexCount = 0;
        passes.Clear();
        items.Clear();
        Window = new PixelRect(0, 0, pixelWidth, pixelHeight);
    }

    /// <summary>Opens a camera pass; the items added after it belong to it.</summary>
    public void BeginPass(in DrawPass pass) => passes.Add(pass);

    /// <summary>Adds a quad from its four corners (lower left, lower right, upper right, upper left) with their texture coordinates.</summary>
    public void AddQuad(in DrawState state, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft,
        UvRect uv, Color color)
    {
        var first = Reserve(state, 4, 6);
        vertices[first] = new Vertex(bottomLeft, new Vector2(uv.U0, uv.V1), color);
        vertices[first + 1] = new Vertex(bottomRight, new Vector2(uv.U1, uv.V1), color);
        vertices[first + 2] = new Vertex(topRight, new Vector2(uv.U1, uv.V0), color);
        vertices[first + 3] = new Vertex(topLeft, new Vector2(uv.U0, uv.V0), color);
        WriteQuadIndices(first);
    }

    /// <summary>Adds a quad whose vertices the caller has filled (for second texture coordinates or normals).</summary>
    public void AddQuad(in DrawState state, in Vertex bottomLeft, in Vertex bottomRight, in Vertex topRight, in Vertex topLeft)
    {
        var first = Reserve(state, 4, 6);
        vertices[first] = bottomLeft;
        vertices[first + 1] = bottomRight;
        vertices[first + 2] = topRight;
        vertices[first + 3] = topLeft;
        WriteQuadIndices(first);
    }

    /// <summary>Adds triangles whose indices count from the first of the given vertices, each vertex carried through <paramref name="transform"/>.</summary>
    /// <remarks>
    /// Normals turn with the transform's rotation alone, so a model squashed by a scale such as (700, 700, 1) is lit as if
    /// it were not. Every model's every vertex passes through here each frame, so it is compiled fully at its first call
    /// instead of running the ahead-of-time code.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddMesh(in DrawState state, ReadOnlySpan<Vertex> meshVertices, ReadOnlySpan<int> meshIndices,
        in Matrix4x4 transform, Color tint)
    {
        var first = Reserve(state, meshVertices.Length, meshIndices.Length);
        var identity = transform.IsIdentity;
        var turn = identity ? Matrix4x4.Identity : RotationOf(transform);
        var tinted = tint != Color.White;
        for (var i = 0; i < meshVertices.Length; i++)
        {
            var v = meshVertices[i];
            if (!identity)
            {
                v.Position = Vector3.Transform(v.Position, transform);
                v.Normal = Vector3.Normalize(Vector3.TransformNormal(v.Normal, turn));
            }
            if (tinted)
                v.Color *= tint;
            vertices[first + i] = v;
        }
        var start = indexCount - meshIndices.Length;
        for (var i = 0; i < meshIndices.Length; i++)
            indices[start + i] = first + meshIndices[i];
    }

    /// <summary>The rotation of a transform, found by taking the scale out of each of its axes.</summary>
    static Matrix4x4 RotationOf(in Matrix4x4 m)
    {
        static Vector3 Unit(Vector3 axis) => axis.LengthSquared() > 1e-20f ? Vector3.Normalize(axis) : Vector3.Zero;
        var x = Unit(new Vector3(m.M11, m.M12, m.M13));
        var y = Unit(new Vector3(m.M21, m.M22, m.M23));
        var z = Unit(new Vector3(m.M31, m.M32, m.M33));
        return new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
    }

    /// <summary>Where the list stands now, so what is added after it can be taken back out and reworked.</summary>
    internal DrawMark Mark() =>
        new(vertexCount, indexCount, items.Count, items.Count > 0 ? items[^1].IndexCount : 0);

    /// <summary>The runs of triangles added since a mark, each with its state, its indices counting from the mark's first vertex.</summary>
    internal void CopySince(in DrawMark mark, List<Vertex> outVertices, List<int> outIndices, List<MeshRun> outRuns)
    {
        for (var v = mark.Vertices; v < vertexCount; v++)
            outVertices.Add(vertices[v]);
        for (var i = mark.Indices; i < indexCount; i++)
            outIndices.Add(indices[i] - mark.Vertices);
        var at = 0;
        for (var item = Math.Max(mark.Items - 1, 0); item < items.Count; item++)
        {
            var run = items[item];
            var count = item == mark.Items - 1 ? run.IndexCount - mark.LastItemIndexCount : run.IndexCount;
            if (count <= 0)
                continue;
            outRuns.Add(new MeshRun(new DrawState(run.Texture, run.Texture2, run.Material, run.Blend, run.Depth, run.Clip, run.Hsv), at, count));
            at += count;
        }
    }

    /// <summary>Drops everything added since a mark.</summary>
    internal void Rewind(in DrawMark mark)
    {
        vertexCount = mark.Vertices;
        indexCount = mark.Indices;
        items.RemoveRange(mark.Items, items.Count - mark.Items);
        if (items.Count > 0)
            items[^1] = items[^1] with { IndexCount = mark.LastItemIndexCount };
    }

    /// <summary>Adds shared vertices, carried through <paramref name="transform"/>, and runs of triangles over them, each run with its own state.</summary>
    internal void AddRuns(ReadOnlySpan<Vertex> meshVertices, ReadOnlySpan<int> meshIndices, IReadOnlyList<MeshRun> runs, in Matrix4x4 transform)
    {
        if (runs.Count == 0)
            return;
        var first = Reserve(runs[0].State, meshVertices.Length, runs[0].IndexCount);
        for (var i = 0; i < meshVertices.Length; i++)
        {
            var v = meshVertices[i];
            v.Position = Vector3.Transform(v.Position, transform);
            vertices[first + i] = v;
        }
        var at = indexCount - runs[0].IndexCount;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (r > 0)
                at = ReserveIndices(run.State, run.IndexCount);
            for (var i = 0; i < run.IndexCount; i++)
                indices[at + i] = first + meshIndices[run.FirstIndex + i];
        }
    }

    int ReserveIndices(in DrawState state, int indexNeed)
    {
        var at = indexCount;
        Reserve(state, 0, indexNeed);
        return at;
    }

    void WriteQuadIndices(int first)
    {
        var at = indexCount - 6;
        indices[at] = first;
        indices[at + 1] = first + 1;
        indices[at + 2] = first + 2;
        indices[at + 3] = first;
        indices[at + 4] = first + 2;
        indices[at + 5] = first + 3;
    }

    int Reserve(in DrawState state, int vertexNeed, int indexNeed)
    {
        if (passes.Count == 0)
            throw new InvalidOperationException("A draw item needs a pass: call BeginPass first.");
        if (vertexCount + vertexNeed > vertices.Length)
            Array.Resize(ref vertices, Grown(vertices.Length, vertexCount + vertexNeed));
        if (indexCount + indexNeed > indices.Length)
            Array.Resize(ref indices, Grown(indices.Length, indexCount + indexNeed));
        var pass = passes.Count - 1;
        var last = items.Count - 1;
        if (last >= 0 && items[last] is var previous && previous.Pass == pass && Matches(previous, state))
            items[last] = previous with { IndexCount = previous.IndexCount + indexNeed };
        else
            items.Add(new DrawItem(pass, state.Texture, state.Texture2, state.Material, state.Blend, state.Depth, state.Clip,
                indexCount, indexNeed, state.Hsv));
        var first = vertexCount;
        vertexCount += vertexNeed;
        indexCount += indexNeed;
        return first;
    }

    /// <summary>The room a buffer grows to: half as much again, and a quarter more than asked, so a frame a little bigger than the last does not double it.</summary>
    /// <remarks>The buffers keep the most that any frame needed, as the host's device buffers do, so every step beyond need is held for good.</remarks>
    static int Grown(int length, int need) => Math.Max(length + length / 2, need + need / 4);

    static bool Matches(in DrawItem item, in DrawState state) =>
        item.Texture == state.Texture && item.Texture2 == state.Texture2 && item.Material == state.Material
        && item.Blend == state.Blend && item.Depth == state.Depth && item.Clip == state.Clip && item.Hsv == state.Hsv;
}
