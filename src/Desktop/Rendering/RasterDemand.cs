using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// How many pixels a picture covers on screen, per whole picture width and height, measured from its triangles.
/// Triangles that show the whole picture are separate sprites, and the largest of them counts so none is blurred; among
/// triangles that show part of it (the pieces of a nine-slice) the smallest counts, so a stretched centre does not blow up
/// the raster its corners need.
/// </summary>
public static class RasterDemand
{
    const int MaxTrianglesSampled = 24;

    /// <summary>Pixels across and down that one whole picture would need where this item draws it; zero when nothing could be measured.</summary>
    public static (float Width, float Height) Measure(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix4x4 viewProjection,
        PixelRect viewport, bool secondChannel)
    {
        var triangles = indices.Length / 3;
        var step = Math.Max(1, triangles / MaxTrianglesSampled);
        float wholeWidth = 0f, wholeHeight = 0f;
        float partWidth = float.MaxValue, partHeight = float.MaxValue;
        for (var t = 0; t < triangles; t += step)
        {
            ref readonly var a = ref vertices[indices[t * 3]];
            ref readonly var b = ref vertices[indices[t * 3 + 1]];
            ref readonly var c = ref vertices[indices[t * 3 + 2]];
            if (!Pixel(a.Position, viewProjection, viewport, out var pa) || !Pixel(b.Position, viewProjection, viewport, out var pb)
                || !Pixel(c.Position, viewProjection, viewport, out var pc))
                continue;
            var (ta, tb, tc) = secondChannel ? (a.Uv1, b.Uv1, c.Uv1) : (a.Uv0, b.Uv0, c.Uv0);
            if (!Density(pb - pa, pc - pa, tb - ta, tc - ta, out var across, out var down))
                continue;
            if (ShowsWhole(ta, tb, tc))
                (wholeWidth, wholeHeight) = (Math.Max(wholeWidth, across), Math.Max(wholeHeight, down));
            else
                (partWidth, partHeight) = (Math.Min(partWidth, across), Math.Min(partHeight, down));
        }
        if (partWidth == float.MaxValue)
            (partWidth, partHeight) = (0f, 0f);
        return (Math.Max(wholeWidth, partWidth), Math.Max(wholeHeight, partHeight));
    }

    /// <summary>Solves screen = J·uv for the triangle's Jacobian; its columns' lengths are the pixels per unit of u and of v.</summary>
    public static bool Density(Vector2 e1, Vector2 e2, Vector2 t1, Vector2 t2, out float across, out float down)
    {
        var det = t1.X * t2.Y - t2.X * t1.Y;
        across = down = 0f;
        if (MathF.Abs(det) < 1e-9f)
            return false;
        var inv = 1f / det;
        var du = (e1 * t2.Y - e2 * t1.Y) * inv;
        var dv = (e2 * t1.X - e1 * t2.X) * inv;
        across = du.Length();
        down = dv.Length();
        return float.IsFinite(across) && float.IsFinite(down);
    }

    static bool ShowsWhole(Vector2 a, Vector2 b, Vector2 c)
    {
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        return max.X - min.X > 0.99f && max.Y - min.Y > 0.99f;
    }

    static bool Pixel(Vector3 world, in Matrix4x4 viewProjection, PixelRect viewport, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        pixel = default;
        if (clip.W <= 1e-6f)
            return false;
        pixel = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * viewport.Width, (clip.Y / clip.W * 0.5f + 0.5f) * viewport.Height);
        return true;
    }
}
