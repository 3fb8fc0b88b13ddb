using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>
/// A mesh drawn through a list of points: a smooth ribbon of fixed width (the chain under the finger, the path on the
/// map), or a row of separate quads, one per link. It rebuilds at most once a frame, after a change.
/// </summary>
public sealed partial class Line : Component
{
    /// <summary>How the points are joined.</summary>
    public enum ConnectionType
    {
        Thread = 0,
        Chain = 1,
        Brick = 2,
    }

    /// <summary>A ribbon corner is never wider than this many times the ribbon, however sharply the line turns.</summary>
    /// <remarks>Where the line turns right back on itself the mitred width would have no bound.</remarks>
    public const float MaxMiter = 2f;

    public ConnectionType type = ConnectionType.Thread;

    /// <summary>Thread only: segments per span of the smoothed curve; 0 or 1 draws the points as given.</summary>
    public int smooth;

    /// <summary>Thread only: the curve handles' length as a part of the span's length.</summary>
    public float smoothPower = 0.33f;

    /// <summary>The points, in the object's own frame.</summary>
    public List<Vector2> points = [];

    /// <summary>The width set in the scene, taken over when the object wakes.</summary>
    public float Thickness = 1f;

    public bool changed = true;

    private float _thickness = 1f;
    private bool _loop;
    private Mesh? mesh;
    private MeshRenderer? filter;

    public float thickness
    {
        get => _thickness;
        set
        {
            if (_thickness == value)
                return;
            _thickness = value;
            changed = true;
        }
    }

    /// <summary>The last point joins the first.</summary>
    public bool loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
                return;
            _loop = value;
            changed = true;
        }
    }

    /// <summary>The mesh last built.</summary>
    public Mesh sharedMesh => mesh ??= new Mesh();

    protected override void OnCreated()
    {
        if (Thickness != _thickness)
        {
            _thickness = Thickness;
            changed = true;
        }
    }

    protected override void OnUpdate()
    {
        if (!changed)
            return;
        Refresh();
        changed = false;
    }

    public void AddPoint(Vector2 point)
    {
        points.Add(point);
        changed = true;
    }

    public void ChangePoint(int id, Vector2 point)
    {
        if (id < 0 || id >= points.Count || points[id] == point)
            return;
        points[id] = point;
        changed = true;
    }

    public void Clear()
    {
        points.Clear();
        changed = true;
    }

    /// <summary>Rebuilds the mesh now.</summary>
    public void Refresh()
    {
        switch (type)
        {
            case ConnectionType.Thread:
                Ribbon();
                break;
            case ConnectionType.Chain:
            case ConnectionType.Brick:
                Quads();
                break;
        }
    }

    /// <summary>Point i of a list, extended past both ends: wrapped round when the line loops, else mirrored away from its neighbour.</summary>
    public Vector2 GetPoint(int i, IReadOnlyList<Vector2> list)
    {
        var n = list.Count;
        if (n == 0)
            return Vector2.Zero;
        if (n == 1)
            return list[0];
        if (i >= 0 && i < n)
            return list[i];
        if (i < 0)
            return loop ? list[n - 1] : 2f * list[0] - list[1];
        return loop ? list[0] : 2f * list[n - 1] - list[n - 2];
    }

    private void Give(List<Vector3> positions, List<int> triangles, List<Vector2> uv)
    {
        sharedMesh.Set(positions, triangles, uv);
        filter ??= GetComponent<MeshRenderer>();
        if (filter is not null)
            filter.Mesh = sharedMesh;
    }

    private static void AddQuad(List<int> triangles, int first)
    {
        foreach (var triangle in new[] { new Triangle(first, first + 1, first + 2), new Triangle(first + 3, first + 2, first + 1) })
            triangles.AddRange([triangle.a, triangle.b, triangle.c]);
    }

    private static Vector2 Left(Vector2 v) => new(-v.Y, v.X);

    private static Vector2 Unit(Vector2 v) => v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);
}
