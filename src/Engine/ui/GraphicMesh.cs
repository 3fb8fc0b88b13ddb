using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>The triangles of one interface graphic in its node's own space, as mesh effects see and rework them before they are drawn.</summary>
/// <remarks>
/// Positions are in the node's local units (canvas units for an upright canvas), whatever camera the canvas stands in.
/// Indices count from the first vertex; each run draws a stretch of them with its own state, so a label's glyphs keep their textures.
/// Triangles drawn first lie behind later ones.
/// </remarks>
public sealed class GraphicMesh
{
    public List<Vertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];
    public List<MeshRun> Runs { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Runs.Clear();
    }

    /// <summary>Adds a quad from its four corners (lower left, lower right, upper right, upper left), joining the last run when it has the same state.</summary>
    public void AddQuad(in DrawState state, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft, UvRect uv, Color color)
    {
        var first = Vertices.Count;
        Vertices.Add(new Vertex(bottomLeft, new Vector2(uv.U0, uv.V1), color));
        Vertices.Add(new Vertex(bottomRight, new Vector2(uv.U1, uv.V1), color));
        Vertices.Add(new Vertex(topRight, new Vector2(uv.U1, uv.V0), color));
        Vertices.Add(new Vertex(topLeft, new Vector2(uv.U0, uv.V0), color));
        var at = Indices.Count;
        Indices.Add(first);
        Indices.Add(first + 1);
        Indices.Add(first + 2);
        Indices.Add(first);
        Indices.Add(first + 2);
        Indices.Add(first + 3);
        if (Runs.Count > 0 && Runs[^1] is var last && last.State == state && last.FirstIndex + last.IndexCount == at)
            Runs[^1] = last with { IndexCount = last.IndexCount + 6 };
        else
            Runs.Add(new MeshRun(state, at, 6));
    }

    /// <summary>Takes what a graphic drew since a mark out of the frame's list, back into its node's space.</summary>
    internal void TakeFrom(DrawList list, in DrawMark mark, in Matrix4x4 world)
    {
        Clear();
        list.CopySince(mark, Vertices, Indices, Runs);
        list.Rewind(mark);
        if (!Matrix4x4.Invert(world, out var toLocal))
            return;
        for (var i = 0; i < Vertices.Count; i++)
        {
            var v = Vertices[i];
            v.Position = Vector3.Transform(v.Position, toLocal);
            Vertices[i] = v;
        }
    }

    /// <summary>Puts the triangles, as the effects left them, into the frame's list.</summary>
    internal void DrawInto(DrawList list, in Matrix4x4 world) =>
        list.AddRuns(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Vertices),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Indices), Runs, world);
}
