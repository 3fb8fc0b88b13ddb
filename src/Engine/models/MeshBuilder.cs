using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Gathers lit triangles of many parts, already placed, into one mesh: positions, smooth normals, colours and gloss.</summary>
/// <remarks>Lit materials read a vertex's gloss from its second texture channel's x.</remarks>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colours = [];
    readonly List<Vector2> gloss = [];
    readonly List<int> triangles = [];

    public int VertexCount => positions.Count;
    public int TriangleCount => triangles.Count / 3;
    public bool IsEmpty => triangles.Count == 0;

    /// <summary>Adds a vertex carried through <paramref name="place"/>; its normal turns with the placement's rotation and scale.</summary>
    public int Vertex(Vector3 position, Vector3 normal, in Matrix4x4 place, Color colour, float shine)
    {
        positions.Add(Vector3.Transform(position, place));
        var turned = Vector3.TransformNormal(normal, InverseTranspose(place));
        normals.Add(turned.LengthSquared() > 1e-12f ? Vector3.Normalize(turned) : Vector3.UnitY);
        colours.Add(colour);
        gloss.Add(new Vector2(shine, 0f));
        return positions.Count - 1;
    }

    /// <summary>Joins a grid of rows × columns vertices, first at <paramref name="first"/>, row by row, into quads.</summary>
    /// <remarks>A row that meets in one point, as at the pole of a sphere, makes each quad there a single triangle.</remarks>
    public void Grid(int first, int rows, int columns)
    {
        for (var r = 0; r + 1 < rows; r++)
        {
            for (var c = 0; c + 1 < columns; c++)
            {
                var a = first + r * columns + c;
                var b = a + 1;
                var d = a + columns;
                var e = d + 1;
                Triangle(a, e, b);
                Triangle(a, d, e);
            }
        }
    }

    /// <summary>Adds a triangle unless two of its corners lie on one point, where it would cover nothing.</summary>
    void Triangle(int a, int b, int c)
    {
        if (positions[a] == positions[b] || positions[b] == positions[c] || positions[c] == positions[a])
            return;
        triangles.AddRange([a, b, c]);
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        mesh.Set(positions, triangles, uv1: gloss, colors: colours, normals: normals);
        return mesh;
    }

    static Matrix4x4 InverseTranspose(in Matrix4x4 m)
    {
        var linear = m with { M41 = 0f, M42 = 0f, M43 = 0f };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }
}
