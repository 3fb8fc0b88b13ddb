/*
 * Checks the mesh that Line builds from its points: corners, texture coordinates, triangle order,
 * quad counts, and when a rebuild is asked for. Drawn makes a line on a fresh node, adds the
 * points, calls Refresh and returns it; the tests then read sharedMesh, often through Corners,
 * which drops the depth. A thread has two vertices per curve point, so [2..4] is the pair at the
 * second point. No test sets a new thickness, and the edges lie 0.5 to either side of the line.
 */
using System.Numerics;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Chips;

public sealed class LineTests
{
    private static Line Drawn(Line.ConnectionType type, bool loop, int smooth, params float[] xy)
    {
        var node = new Node("Line");
        node.Add(new MeshRenderer());
        var line = node.Add(new Line { type = type, smooth = smooth });
        line.loop = loop;
        // The numbers are x and y in turn, so their count must be even: 0, 0, 1, 0 makes the
        // points (0, 0) and (1, 0).
        for (var i = 0; i < xy.Length; i += 2)
            line.AddPoint(new Vector2(xy[i], xy[i + 1]));
        line.Refresh();
        Assert.Same(line.sharedMesh, node.GetComponent<MeshRenderer>()!.Mesh);
        return line;
    }

    private static Vector2[] Corners(Line line) => [.. line.sharedMesh.Vertices.ToArray().Select(vertex => new Vector2(vertex.Position.X, vertex.Position.Y))];

    [Fact]
    public void A_straight_ribbon_has_its_upper_edge_first_and_its_texture_running_along_it()
    {
        var line = Drawn(Line.ConnectionType.Thread, loop: false, smooth: 0, 0, 0, 1, 0, 2, 0);
        var vertices = line.sharedMesh.Vertices.ToArray();

        Assert.Equal([new(0, 0.5f), new(0, -0.5f), new(1, 0.5f), new(1, -0.5f), new(2, 0.5f), new(2, -0.5f)], Corners(line));
        // Uv0.X is 1 on the upper edge and 0 on the lower; Uv0.Y is the share of the length
        // covered, so the middle point, 1 unit along 2, has 0.5.
        Assert.Equal([new(1, 0), new(0, 0), new(1, 0.5f), new(0, 0.5f), new(1, 1), new(0, 1)], vertices.Select(vertex => vertex.Uv0));
        // A quad is two triangles with the same winding, 0 1 2 and 3 2 1; the next quad repeats
        // the pattern two vertices on, sharing the pair between them.
        Assert.Equal([0, 1, 2, 3, 2, 1, 2, 3, 4, 5, 4, 3], line.sharedMesh.Triangles.ToArray());
    }

    [Fact]
    public void A_right_angle_corner_lies_on_its_bisector()
    {
        var corner = Corners(Drawn(Line.ConnectionType.Thread, loop: false, smooth: 0, 0, 0, 1, 0, 1, 1))[2..4];

        foreach (var vertex in corner)
        {
            // Half the width over the sine of half the angle: 0.5 / 0.707 = 0.707, as for the
            // corner (0.5, 0.5) seen from (1, 0).
            Assert.Equal(1f / (2f * MathF.Sin(MathF.PI / 4f)), Vector2.Distance(vertex, new Vector2(1, 0)), 4);
            Assert.Equal(-(vertex.X - 1f), vertex.Y, 4);
        }
    }

    [Fact]
    public void A_ribbon_that_turns_right_back_on_itself_stays_finite_and_no_wider_than_its_miter_bound()
    {
        var line = Drawn(Line.ConnectionType.Thread, loop: false, smooth: 0, 0, 0, 2, 0, 0, 0);
        var turn = Corners(line)[2..4];

        Assert.All(Corners(line), vertex => Assert.True(float.IsFinite(vertex.X) && float.IsFinite(vertex.Y)));
        // Here the half angle is zero, so the plain miter length would grow without limit;
        // MaxMiter times the half width of 0.5 caps it.
        Assert.All(turn, vertex => Assert.InRange(Vector2.Distance(vertex, new Vector2(2, 0)), 0.1f, Line.MaxMiter * 0.5f + 1e-4f));
        Assert.NotEqual(turn[0], turn[1]);
    }

    [Theory]
    [InlineData(Line.ConnectionType.Chain, false, 3, 2)]
    [InlineData(Line.ConnectionType.Chain, true, 3, 3)]
    [InlineData(Line.ConnectionType.Brick, false, 5, 2)]
    public void Quads_join_the_links_their_type_names(Line.ConnectionType type, bool loop, int count, int quads)
    {
        var xy = Enumerable.Range(0, count).SelectMany(i => new[] { (float)i, i % 2 }).ToArray();

        var line = Drawn(type, loop, smooth: 0, xy);

        // These quads own their four vertices, where a thread shares pairs between neighbours: two
        // quads give 8 vertices and 12 indices.
        Assert.Equal(quads * 4, line.sharedMesh.Vertices.Length);
        Assert.Equal(quads * 6, line.sharedMesh.Triangles.Length);
    }

    [Theory]
    [InlineData(3, 9)]
    [InlineData(2, 2)]
    public void Smoothing_adds_curve_points_only_to_lines_of_three_points_or_more(int count, int curvePoints)
    {
        var xy = Enumerable.Range(0, count).SelectMany(i => new[] { (float)i, i % 2 }).ToArray();

        var line = Drawn(Line.ConnectionType.Thread, loop: false, smooth: 4, xy);

        // Three points have two links of four steps and a last point, 2 × 4 + 1 = 9 curve points,
        // so 18 vertices.
        Assert.Equal(curvePoints * 2, line.sharedMesh.Vertices.Length);
    }

    [Fact]
    public void Changing_a_point_out_of_range_or_to_the_same_place_asks_for_no_rebuild()
    {
        var line = Drawn(Line.ConnectionType.Thread, loop: false, smooth: 0, 0, 0, 1, 0);
        // Cleared by hand, so only the calls below can set it. Index 2 is one past the end of this
        // two-point line.
        line.changed = false;

        line.ChangePoint(2, Vector2.One);
        line.ChangePoint(-1, Vector2.One);
        line.ChangePoint(1, new Vector2(1, 0));
        line.thickness = line.thickness;
        Assert.False(line.changed);

        line.ChangePoint(1, new Vector2(1, 1));
        Assert.True(line.changed);
    }
}
