using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Draws a copy of its graphic behind it, moved by a distance and coloured in the effect colour: a drop shadow for a title or a badge.</summary>
public class Shadow : MeshEffect
{
    readonly List<Vertex> scratch = new(1000);
    readonly List<int> scratchIndices = new(1500);
    readonly List<MeshRun> scratchRuns = [];

    /// <summary>The copy's colour; its alpha is multiplied by each vertex's own.</summary>
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>How far the copy is moved, in the node's units: right and up.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    public override void ModifyMesh(GraphicMesh mesh)
    {
        Span<Vector2> one = [EffectDistance];
        AddCopiesBehind(mesh, one);
    }

    /// <summary>Puts one tinted copy of the mesh behind it for each offset, in the offsets' order, and the mesh itself over them all.</summary>
    protected void AddCopiesBehind(GraphicMesh mesh, ReadOnlySpan<Vector2> offsets)
    {
        var vertexCount = mesh.Vertices.Count;
        var indexCount = mesh.Indices.Count;
        scratch.Clear();
        scratchIndices.Clear();
        scratchRuns.Clear();
        for (var copy = 0; copy <= offsets.Length; copy++)
        {
            var original = copy == offsets.Length;
            var offset = original ? Vector3.Zero : new Vector3(offsets[copy], 0f);
            for (var i = 0; i < vertexCount; i++)
            {
                var v = mesh.Vertices[i];
                if (!original)
                {
                    v.Position += offset;
                    v.Color = EffectColor with { A = EffectColor.A * v.Color.A };
                }
                scratch.Add(v);
            }
            var firstVertex = copy * vertexCount;
            for (var i = 0; i < indexCount; i++)
                scratchIndices.Add(mesh.Indices[i] + firstVertex);
            foreach (var run in mesh.Runs)
                scratchRuns.Add(run with { FirstIndex = run.FirstIndex + copy * indexCount });
        }
        mesh.Clear();
        mesh.Vertices.AddRange(scratch);
        mesh.Indices.AddRange(scratchIndices);
        mesh.Runs.AddRange(scratchRuns);
    }
}
