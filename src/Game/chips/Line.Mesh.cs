using System.Numerics;

namespace Wendelmoor.Chips;

public sealed partial class Line
{
    /// <summary>The ribbon: a pair of vertices across every curve point, mitred at corners, its texture running along it from 0 to 1.</summary>
    private void Ribbon()
    {
        var curve = smooth > 1 && points.Count > 2 ? Smoothed() : points;
        var positions = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        var travelled = 0f;
        for (var i = 0; i < curve.Count; i++)
        {
            var p = curve[i];
            if (i > 0)
                travelled += Vector2.Distance(curve[i - 1], p);
            var o = Across(Unit(GetPoint(i - 1, curve) - p), Unit(GetPoint(i + 1, curve) - p));
            positions.Add(new Vector3(p - o, 0f));
            positions.Add(new Vector3(p + o, 0f));
            uv.Add(new Vector2(1f, travelled));
            uv.Add(new Vector2(0f, travelled));
            if (i > 0)
                AddQuad(triangles, 2 * (i - 1));
        }
        if (loop && curve.Count > 1)
        {
            travelled += Vector2.Distance(curve[^1], curve[0]);
            positions.Add(positions[0]);
            positions.Add(positions[1]);
            uv.Add(new Vector2(1f, travelled));
            uv.Add(new Vector2(0f, travelled));
            AddQuad(triangles, 2 * (curve.Count - 1));
        }
        if (travelled > 0f)
        {
            for (var i = 0; i < uv.Count; i++)
                uv[i] = uv[i] with { Y = uv[i].Y / travelled };
        }
        Give(positions, triangles, uv);
    }

    /// <summary>
    /// The half-width offset at a point from the directions to its two neighbours: along their bisector, on the same
    /// side of the line at every point, as long as keeps the ribbon's width across both spans, up to the miter bound.
    /// </summary>
    private Vector2 Across(Vector2 a, Vector2 b)
    {
        var n = (a + b) / 2f;
        if (n == Vector2.Zero)
            n = Left(a);
        n = Unit(n);
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f));
        var half = MathF.Min(thickness / (2f * MathF.Sin(angle / 2f)), MaxMiter * thickness / 2f);
        var side = Vector2.Dot(Left(a), n) * n;
        if (side.LengthSquared() < 1e-12f)
            side = Left(a);
        return Unit(side) * half;
    }

    /// <summary>The curve through the points: each span a cubic whose handles follow the turn at either end.</summary>
    private List<Vector2> Smoothed()
    {
        var n = points.Count;
        var handles = new Vector2[n];
        for (var i = 1; i < n - 1; i++)
        {
            var a = Unit(points[i - 1] - points[i]);
            var b = Unit(points[i + 1] - points[i]);
            var m = Unit(a + b);
            var t = new Vector2(m.Y, -m.X);
            if (Vector2.Dot(t, points[i + 1] - points[i]) < 0f)
                t = -t;
            handles[i] = t;
        }
        var curve = new List<Vector2>((n - 1) * smooth + 1);
        for (var i = 0; i < n - 1; i++)
        {
            var (p0, p3) = (points[i], points[i + 1]);
            var d = Vector2.Distance(p0, p3);
            var p1 = p0 + handles[i] * d * smoothPower;
            var p2 = p3 - handles[i + 1] * d * smoothPower;
            curve.Add(p0);
            for (var k = 1; k < smooth; k++)
                curve.Add(Bezier(p0, p1, p2, p3, k / (float)smooth));
        }
        curve.Add(points[^1]);
        return curve;
    }

    private static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u)
    {
        var (a, b, c) = (Vector2.Lerp(p0, p1, u), Vector2.Lerp(p1, p2, u), Vector2.Lerp(p2, p3, u));
        var (d, e) = (Vector2.Lerp(a, b, u), Vector2.Lerp(b, c, u));
        return Vector2.Lerp(d, e, u);
    }

    /// <summary>A quad per link: Chain joins each point to the one before (and the first to the last in a loop), Brick pairs the points up.</summary>
    private void Quads()
    {
        var positions = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        for (var i = 0; i < points.Count; i++)
        {
            var drawn = type == ConnectionType.Chain ? i >= 1 || loop : i % 2 == 1;
            if (!drawn)
                continue;
            var (a, b) = (GetPoint(i - 1, points), GetPoint(i, points));
            var r = Left(Unit(b - a)) * (thickness / 2f);
            AddQuad(triangles, positions.Count);
            positions.AddRange([new Vector3(a + r, 0f), new Vector3(a - r, 0f), new Vector3(b + r, 0f), new Vector3(b - r, 0f)]);
            uv.AddRange([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f)]);
        }
        Give(positions, triangles, uv);
    }
}
