using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Triangles made by code: positions, two texture channels, colours and normals, drawn by a <see cref="MeshRenderer"/>.</summary>
public sealed class Mesh
{
    Vertex[] vertices = [];
    int[] triangles = [];

    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Triangles => triangles;

    /// <summary>Raised each time the mesh's data changes, so a cached bound can be dropped.</summary>
    public int Version { get; private set; }

    /// <summary>A sphere round every vertex, in the mesh's own space.</summary>
    public (Vector3 Centre, float Radius) Bounds { get; private set; }

    /// <summary>Replaces the mesh's data; channels that are shorter than the positions take their defaults.</summary>
    public void Set(IReadOnlyList<Vector3> positions, IReadOnlyList<int> triangleIndices, IReadOnlyList<Vector2>? uv0 = null,
        IReadOnlyList<Vector2>? uv1 = null, IReadOnlyList<Color>? colors = null, IReadOnlyList<Vector3>? normals = null)
    {
        foreach (var index in triangleIndices)
        {
            if (index < 0 || index >= positions.Count)
                throw new ArgumentException($"Triangle index {index} is outside the {positions.Count} vertices.", nameof(triangleIndices));
        }
        if (triangleIndices.Count % 3 != 0)
            throw new ArgumentException("Triangles come in threes.", nameof(triangleIndices));
        vertices = new Vertex[positions.Count];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vertex(positions[i], uv0 is not null && i < uv0.Count ? uv0[i] : Vector2.Zero,
                colors is not null && i < colors.Count ? colors[i] : Color.White)
            {
                Uv1 = uv1 is not null && i < uv1.Count ? uv1[i] : Vertex.NoSecondUv,
                Normal = normals is not null && i < normals.Count ? normals[i] : -Vector3.UnitZ,
            };
        }
        triangles = [.. triangleIndices];
        Bounds = SphereRound(vertices);
        Version++;
    }

    static (Vector3, float) SphereRound(Vertex[] vertices)
    {
        if (vertices.Length == 0)
            return (Vector3.Zero, 0f);
        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (var v in vertices)
            (min, max) = (Vector3.Min(min, v.Position), Vector3.Max(max, v.Position));
        var centre = (min + max) / 2f;
        var most = 0f;
        foreach (var v in vertices)
            most = MathF.Max(most, Vector3.DistanceSquared(centre, v.Position));
        return (centre, MathF.Sqrt(most));
    }

    /// <summary>Gives every vertex the average of the normals of the triangles it belongs to, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Length];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            var normal = Vector3.Cross(vertices[b].Position - vertices[a].Position, vertices[c].Position - vertices[a].Position);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Normal = sums[i].LengthSquared() > 0f ? Vector3.Normalize(sums[i]) : -Vector3.UnitZ;
        Version++;
    }

    public void Clear()
    {
        vertices = [];
        triangles = [];
        Bounds = default;
        Version++;
    }
}
