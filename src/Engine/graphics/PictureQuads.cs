/*
 * Turns one picture over a rectangle, in the node's own plane, into triangles for the frame's draw
 * list. Draw chooses among a fill, nine slices and a plain quad; the straight cuts and slices end
 * in the context's Quad, while the radial sweep builds its own fan and hands it to AddMesh.
 * Nothing is kept between calls. Positions and picture fractions both run from the lower left, and
 * each shape passes its fractions through the UvRect, so a picture that is only part of a texture
 * still maps correctly.
 */
using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Turns a picture over a rectangle into triangles: one quad, nine slices, a bar filled from an edge, or a radial sweep.</summary>
internal static class PictureQuads
{
    public static void Draw(DrawContext context, in Matrix4x4 world, in DrawState state, PictureInfo? picture,
        float x0, float y0, float x1, float y1, UvRect uv, Color color, in PictureStyle style)
    {
        // A fill wins over slicing, so a filled picture is never sliced. Slicing needs the
        // picture's size, so without one a sliced style falls through to the plain quad.
        if (style.Fill is { } amount)
            Filled(context, world, state, x0, y0, x1, y1, uv, color, style, Math.Clamp(amount, 0f, 1f));
        else if (style.IsSliced && picture is { } info)
            Sliced(context, world, state, info, x0, y0, x1, y1, uv, color, style);
        else
            context.Quad(world, state, x0, y0, x1, y1, uv, color);
    }

    static void Sliced(DrawContext context, in Matrix4x4 world, in DrawState state, PictureInfo picture,
        float x0, float y0, float x1, float y1, UvRect uv, Color color, in PictureStyle style)
    {
        var s = style.Slices;
        var k = style.SliceScale;
        var (w, h) = (x1 - x0, y1 - y0);
        // Borders too big for the rectangle shrink to fit, each axis by itself: with s.Horizontal
        // 80, k 1 and w 60, fitX is 0.75 and a left border of 40 takes 30. The test above zero
        // keeps a zero sum from becoming the divisor.
        var fitX = s.Horizontal * k > w && s.Horizontal > 0f ? w / (s.Horizontal * k) : 1f;
        var fitY = s.Vertical * k > h && s.Vertical > 0f ? h / (s.Vertical * k) : 1f;
        Span<float> xs = stackalloc float[] { x0, x0 + s.Left * k * fitX, x1 - s.Right * k * fitX, x1 };
        Span<float> ys = stackalloc float[] { y0, y0 + s.Bottom * k * fitY, y1 - s.Top * k * fitY, y1 };
        // Texture cuts ignore k and the fit, so a shrunken border still shows its whole strip of
        // the picture.
        Span<float> us = stackalloc float[] { 0f, s.Left / picture.Width, 1f - s.Right / picture.Width, 1f };
        Span<float> vs = stackalloc float[] { 0f, s.Bottom / picture.Height, 1f - s.Top / picture.Height, 1f };
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // A border of zero, or a middle squeezed out, leaves an empty cell that adds no
                // quad.
                if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                    continue;
                // The first corner is the upper left and the second the lower right, hence row + 1
                // before row.
                var (u0, v0) = uv.At(us[column], vs[row + 1]);
                var (u1, v1) = uv.At(us[column + 1], vs[row]);
                context.Quad(world, state, xs[column], ys[row], xs[column + 1], ys[row + 1], new UvRect(u0, v0, u1, v1), color);
            }
        }
    }

    static void Filled(DrawContext context, in Matrix4x4 world, in DrawState state,
        float x0, float y0, float x1, float y1, UvRect uv, Color color, in PictureStyle style, float amount)
    {
        if (amount <= 0f)
            return;
        switch (style.FillMethod)
        {
            case FillMethod.Horizontal:
                // Position and picture are cut alike, so the picture is uncovered, not squeezed:
                // at 0.25 over 0 to 100 it shows 0 to 25 with fractions 0 to 0.25, or reversed 75
                // to 100 with 0.75 to 1.
                var cutX = style.FillReversed ? (x1 - (x1 - x0) * amount, x1, 1f - amount, 1f) : (x0, x0 + (x1 - x0) * amount, 0f, amount);
                Part(context, world, state, cutX.Item1, y0, cutX.Item2, y1, uv, color, cutX.Item3, 0f, cutX.Item4, 1f);
                break;
            case FillMethod.Vertical:
                var cutY = style.FillReversed ? (y1 - (y1 - y0) * amount, y1, 1f - amount, 1f) : (y0, y0 + (y1 - y0) * amount, 0f, amount);
                Part(context, world, state, x0, cutY.Item1, x1, cutY.Item2, uv, color, 0f, cutY.Item3, 1f, cutY.Item4);
                break;
            default:
                Radial(context, world, state, x0, y0, x1, y1, uv, color, amount, clockwise: !style.FillReversed);
                break;
        }
    }

    static void Part(DrawContext context, in Matrix4x4 world, in DrawState state, float x0, float y0, float x1, float y1,
        UvRect uv, Color color, float fx0, float fy0, float fx1, float fy1)
    {
        var (u0, v0) = uv.At(fx0, fy1);
        var (u1, v1) = uv.At(fx1, fy0);
        context.Quad(world, state, x0, y0, x1, y1, new UvRect(u0, v0, u1, v1), color);
    }

    /// <summary>A fan from the centre: the sweep starts at the top centre and is cut at the rectangle's corners, so every edge stays straight.</summary>
    static void Radial(DrawContext context, in Matrix4x4 world, in DrawState state, float x0, float y0, float x1, float y1,
        UvRect uv, Color color, float amount, bool clockwise)
    {
        // A full sweep needs 10 points (centre, top and two per quarter) and 24 indices, which
        // these buffers hold.
        Span<Vertex> points = stackalloc Vertex[12];
        Span<int> indices = stackalloc int[30];
        var count = 0;
        points[count++] = Point(0.5f, 0.5f);
        var sweep = amount * 4f;
        points[count++] = Point(0.5f, 1f);
        for (var corner = 0; corner < 4; corner++)
        {
            var reach = Math.Min(sweep - corner, 1f);
            if (reach <= 0f)
                break;
            // Half a quarter turn lands on a rectangle corner, which needs its own point or the
            // fan would cut across it. An amount of 0.3 sweeps 1.2 quarters: points at 0.5, 1 and
            // 1.2, making three triangles.
            points[count++] = Around(corner + (reach < 0.5f ? reach : 0.5f));
            if (reach > 0.5f)
                points[count++] = Around(corner + reach);
        }
        var triangles = 0;
        for (var i = 1; i + 1 < count; i++)
        {
            indices[triangles * 3] = 0;
            indices[triangles * 3 + 1] = i;
            indices[triangles * 3 + 2] = i + 1;
            triangles++;
        }
        // The vertices already carry the colour, so the mesh's own tint is white.
        context.List.AddMesh(state, points[..count], indices[..(triangles * 3)], world, Color.White);

        Vertex Around(float quarter)
        {
            var (fx, fy) = EdgePoint(quarter);
            return Point(clockwise ? fx : 1f - fx, fy);
        }

        Vertex Point(float fx, float fy)
        {
            var (u, v) = uv.At(fx, fy);
            return new Vertex(new Vector3(x0 + (x1 - x0) * fx, y0 + (y1 - y0) * fy, 0f), new Vector2(u, v), color);
        }
    }

    /// <summary>Where a ray from the unit square's centre, turned clockwise from straight up by this many quarter turns, meets its edge.</summary>
    static (float X, float Y) EdgePoint(float quarters)
    {
        var angle = quarters * MathF.PI / 2f;
        var (dx, dy) = (MathF.Sin(angle), MathF.Cos(angle));
        // Stretches the direction until its longer part is 0.5, so 0.5 quarters gives (1, 1) and 1
        // gives (1, 0.5). Sine and cosine are never both zero, so the divisor isn't either.
        var t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return (0.5f + dx * t, 0.5f + dy * t);
    }
}
