using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Tessellates a model part into a <see cref="MeshBuilder"/> with smooth normals: turned profiles for the round shapes, a rounded box for boxes.</summary>
public static class PartMesher
{
    /// <summary>Adds a part's surface, carried through <paramref name="partPlace"/> (the part node's place in the mesh it joins).</summary>
    public static void Add(MeshBuilder builder, ModelPart part, in Matrix4x4 partPlace, Color colour)
    {
        var around = part.Detail;
        var place = Matrix4x4.CreateTranslation(part.Centre) * partPlace;
        switch (part.Shape)
        {
            case ModelShape.Box:
                AddBox(builder, part.Size, part.Round, around, place, colour, part.Gloss);
                return;
            case ModelShape.Ellipsoid:
                Turn(builder, Arc(Vector2.Zero, 0.5f, -90f, 90f, around / 2), around, part.Size, place, colour, part.Gloss);
                return;
            case ModelShape.Capsule:
                Turn(builder, Capsule(part.Size, around), around, new Vector3(1f, 1f, part.Size.Z / part.Size.X), place, colour, part.Gloss);
                return;
            case ModelShape.Cone:
                var cone = new List<Vector2> { new(0f, -0.5f), new(0.5f, -0.5f), new(0.5f * part.Top, 0.5f), new(0f, 0.5f) };
                Turn(builder, Smoothed(Rounded(cone, part.Round / MathF.Max(part.Size.Y, 1e-4f), 4)), around, part.Size, place, colour, part.Gloss);
                return;
            case ModelShape.Lathe:
                Turn(builder, Smoothed(Rounded(part.Profile, part.Round, 4)), around, part.Size, place, colour, part.Gloss);
                return;
            case ModelShape.Torus:
                var tube = part.Size.Y / 2f;
                var ring = Arc(new Vector2(part.Size.X / 2f - tube, 0f), tube, -180f, 180f, Math.Max(6, around / 2));
                Turn(builder, ring, around, new Vector3(1f, 1f, part.Size.Z / part.Size.X), place, colour, part.Gloss);
                return;
        }
    }

    /// <summary>Sweeps a profile of (radius, height) points with their normals once round the y axis, then scales it.</summary>
    static void Turn(MeshBuilder builder, List<(Vector2 At, Vector2 Normal)> profile, int around, Vector3 scale, in Matrix4x4 place,
        Color colour, float gloss)
    {
        var scaled = Matrix4x4.CreateScale(scale) * place;
        var first = builder.VertexCount;
        foreach (var (at, normal) in profile)
        {
            for (var j = 0; j <= around; j++)
            {
                var angle = MathF.Tau * j / around;
                var (sin, cos) = MathF.SinCos(angle);
                builder.Vertex(new Vector3(at.X * cos, at.Y, at.X * sin), new Vector3(normal.X * cos, normal.Y, normal.X * sin), scaled, colour, gloss);
            }
        }
        builder.Grid(first, profile.Count, around + 1);
    }

    /// <summary>Points of a circular arc with their outward normals, from one angle to another in degrees (0 points along +radius).</summary>
    static List<(Vector2, Vector2)> Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new List<(Vector2, Vector2)>();
        steps = Math.Max(2, steps);
        for (var i = 0; i <= steps; i++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            points.Add((centre + normal * radius, normal));
        }
        return points;
    }

    static List<(Vector2, Vector2)> Capsule(Vector3 size, int around)
    {
        var radius = size.X / 2f;
        var half = MathF.Max(0f, size.Y / 2f - radius);
        var points = Arc(new Vector2(0f, -half), radius, -90f, 0f, Math.Max(3, around / 4));
        points.AddRange(Arc(new Vector2(0f, half), radius, 0f, 90f, Math.Max(3, around / 4)));
        return points;
    }

    /// <summary>Replaces every inner corner of a polyline by an arc of the given radius (clamped to fit), so shapes have no hard rims.</summary>
    static List<Vector2> Rounded(IReadOnlyList<Vector2> points, float radius, int steps)
    {
        if (radius <= 0f || points.Count < 3)
            return [.. points];
        var result = new List<Vector2> { points[0] };
        for (var i = 1; i + 1 < points.Count; i++)
        {
            var (a, b, c) = (points[i - 1], points[i], points[i + 1]);
            var (toA, toC) = (a - b, c - b);
            var (lengthA, lengthC) = (toA.Length(), toC.Length());
            if (lengthA < 1e-6f || lengthC < 1e-6f)
            {
                result.Add(b);
                continue;
            }
            var (u, v) = (toA / lengthA, toC / lengthC);
            var angle = MathF.Acos(Math.Clamp(Vector2.Dot(u, v), -1f, 1f));
            if (angle > MathF.PI - 1e-3f)
            {
                result.Add(b);
                continue;
            }
            var reach = MathF.Min(radius / MathF.Tan(angle / 2f), MathF.Min(lengthA, lengthC) / 2f);
            var fillet = reach * MathF.Tan(angle / 2f);
            var centre = b + Vector2.Normalize(u + v) * (fillet / MathF.Sin(angle / 2f));
            var (start, end) = (b + u * reach - centre, b + v * reach - centre);
            var from = MathF.Atan2(start.Y, start.X);
            var sweep = MathF.Atan2(end.Y, end.X) - from;
            if (sweep > MathF.PI)
                sweep -= MathF.Tau;
            if (sweep < -MathF.PI)
                sweep += MathF.Tau;
            for (var s = 0; s <= steps; s++)
            {
                var t = from + sweep * s / steps;
                result.Add(centre + new Vector2(MathF.Cos(t), MathF.Sin(t)) * fillet);
            }
        }
        result.Add(points[^1]);
        return result;
    }

    /// <summary>Gives each profile point the mean outward normal of the segments beside it; a point written twice makes a crease.</summary>
    static List<(Vector2, Vector2)> Smoothed(List<Vector2> points)
    {
        var result = new List<(Vector2, Vector2)>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            var sum = Vector2.Zero;
            if (i > 0)
                sum += Outward(points[i - 1], points[i]);
            if (i + 1 < points.Count)
                sum += Outward(points[i], points[i + 1]);
            result.Add((points[i], sum.LengthSquared() > 1e-12f ? Vector2.Normalize(sum) : Vector2.UnitY));
        }
        return result;
    }

    static Vector2 Outward(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(d.Y, -d.X));
    }

    /// <summary>A rounded box: each face a grid over its rims, pushed onto the box shrunk by the radius plus a sphere of that radius.</summary>
    /// <remarks>
    /// A rim takes as many steps as keep its outline as close to round as <paramref name="around"/> sides keep a round part of the
    /// box's size: a quarter of them for a rim as round as the box, fewer as the rim is tighter (the gap between an arc and its
    /// steps grows with the radius), at least one, and none for a sharp edge.
    /// </remarks>
    static void AddBox(MeshBuilder builder, Vector3 size, float round, int around, in Matrix4x4 place, Color colour, float gloss)
    {
        var half = size / 2f;
        var radius = Math.Clamp(round, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var largest = MathF.Max(half.X, MathF.Max(half.Y, half.Z));
        var rimSteps = radius > 0f ? Math.Max(1, (int)MathF.Ceiling(around / 4f * MathF.Sqrt(radius / largest))) : 0;
        var core = half - new Vector3(radius);
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var face = 0; face < 6; face++)
        {
            var axis = face % 3;
            var sign = face < 3 ? 1f : -1f;
            var (uAxis, vAxis) = (axes[(axis + 1) % 3], axes[(axis + 2) % 3]);
            var us = Samples(Component(half, (axis + 1) % 3), Component(core, (axis + 1) % 3), rimSteps);
            var vs = Samples(Component(half, (axis + 2) % 3), Component(core, (axis + 2) % 3), rimSteps);
            var first = builder.VertexCount;
            foreach (var v in vs)
            {
                foreach (var u in us)
                {
                    var onBox = axes[axis] * sign * Component(half, axis) + uAxis * u * sign + vAxis * v;
                    var inner = Vector3.Clamp(onBox, -core, core);
                    var outward = onBox - inner;
                    var normal = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : axes[axis] * sign;
                    builder.Vertex(inner + normal * radius, normal, place, colour, gloss);
                }
            }
            builder.Grid(first, vs.Count, us.Count);
        }
    }

    static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>Coordinates across a face: steps over each rounded rim, and nothing between them, as a flat needs no inner vertices.</summary>
    static List<float> Samples(float half, float core, int rimSteps)
    {
        if (rimSteps == 0)
            return [-half, half];
        var samples = new List<float>();
        for (var i = 0; i <= rimSteps; i++)
            samples.Add(-half + (half - core) * i / rimSteps);
        // A rim as round as the box meets the other at the middle, where the two would put one vertex twice.
        for (var i = core > 0f ? 0 : 1; i <= rimSteps; i++)
            samples.Add(core + (half - core) * i / rimSteps);
        return samples;
    }
}
