/*
 * Checks the mesh that SlotRenderer builds from a list of cells: a tile for each cell, and around
 * them a frame of corners and strips. Framed makes a renderer whose texture coordinates give away
 * which rectangle a piece was cut from, Cells turns a sketch into the list for Rebuild, and Pieces
 * and StripSpans turn the mesh back into readable text to compare. Positions are divided by the
 * slot spacing, so expected numbers are in cells, with cell (0, 0) spanning 0 to 1.
 */
using System.Globalization;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Board;

public sealed class SlotRendererTests : IDisposable
{
    /// <summary>
    /// The slot spacing, given to Project and divided out of mesh positions again; both uses must
    /// agree or the expected numbers no longer hold.
    /// </summary>
    private const float S = 0.7f;

    /// <summary>
    /// The index of a name is its rectangle's place on the sheet, used both to lay the rectangles
    /// out and to read them back.
    /// </summary>
    private static readonly string[] rectNames = ["oTL", "oTR", "oBL", "oBR", "iTL", "iTR", "iBL", "iBR", "BL", "BR", "BB", "BT"];

    private readonly TestEngine engine = new();

    public SlotRendererTests()
    {
        // xUnit makes a new instance of the class for each test case, so each starts with its own
        // engine and Project.
        engine.Scene.Add("Project").Add(new Project { slot_offset = S });
    }

    public void Dispose() => engine.Dispose();

    /// <summary>A renderer whose twelve sheet rectangles are side by side, so a piece's first texture coordinate names its rectangle.</summary>
    private static SlotRenderer Framed(float size = 0.25f, float offset = 0f)
    {
        // Each rectangle is a twelfth of the sheet wide: "iTL" has index 4 and starts at 4/12.
        SheetRect Rect(string name) => new(Array.IndexOf(rectNames, name) / 12f, 0f, 1f / 12f, 1f);
        var node = new Node("Frame");
        node.Add(new MeshRenderer());
        return node.Add(new SlotRenderer
        {
            sizeLeft = size,
            sizeRight = size,
            sizeTop = size,
            sizeBottom = size,
            offsetLeft = offset,
            offsetRight = offset,
            offsetTop = offset,
            offsetBottom = offset,
            oTL = Rect("oTL"),
            oTR = Rect("oTR"),
            oBL = Rect("oBL"),
            oBR = Rect("oBR"),
            iTL = Rect("iTL"),
            iTR = Rect("iTR"),
            iBL = Rect("iBL"),
            iBR = Rect("iBR"),
            BL = Rect("BL"),
            BR = Rect("BR"),
            BB = Rect("BB"),
            BT = Rect("BT"),
        });
    }

    /// <summary>The cells of rows sketched top row first, "o" a cell and "." a hole.</summary>
    private static List<int2> Cells(string sketch)
    {
        // The last row is y 0: "o./oo" gives (0, 1), (0, 0) and (1, 0).
        var rows = sketch.Split('/');
        return [.. from row in Enumerable.Range(0, rows.Length)
                   from x in Enumerable.Range(0, rows[row].Length)
                   where rows[row][x] == 'o'
                   select new int2(x, rows.Length - 1 - row)];
    }

    /// <summary>Each frame piece of the mesh as its rectangle's name and its lower left corner in slot spacings.</summary>
    private static List<string> Pieces(Mesh mesh, Func<string, bool> kind)
    {
        var vertices = mesh.Vertices.ToArray();
        var pieces = new List<string>();
        // A piece is a quad of two triangles, hence six indices a step.
        for (var t = 0; t < mesh.Triangles.Length; t += 6)
        {
            var corners = mesh.Triangles.Slice(t, 6).ToArray().Select(i => vertices[i]).ToList();
            if (corners[0].Uv1 == Vertex.NoSecondUv)
                continue;
            // The smallest coordinate is the rectangle's left edge; the right edge would name the
            // next one. Rounding absorbs float error, so 4/12 * 12 gives 4 and "iTL".
            var name = rectNames[(int)MathF.Round(corners.Min(v => v.Uv1.X) * 12f)];
            var low = new Vector2(corners.Min(v => v.Position.X), corners.Min(v => v.Position.Y)) / S;
            if (kind(name))
                pieces.Add(string.Create(CultureInfo.InvariantCulture, $"{name} ({low.X:0.##}, {low.Y:0.##})"));
        }
        // Sorted by character code, so the order in which the mesh was built does not matter;
        // expected lists must be in that order, capitals before small letters.
        pieces.Sort(StringComparer.Ordinal);
        return pieces;
    }

    /// <summary>
    /// Corner names start with a small "o" (outer) or "i" (inner), strip names with a capital "B".
    /// </summary>
    private static bool IsCorner(string name) => name[0] is 'o' or 'i';

    /// <summary>
    /// The T and B in corner names run against the board's y axis: "oTL" sits at the lower left of
    /// a cell, at (-0.25, -0.25), and "oBL" at its upper left, at (-0.25, 1). A position is the
    /// piece's lower left corner, so an inner corner at the far side of a hole spanning 1 to 2
    /// starts at 2 - 0.25 = 1.75.
    /// </summary>
    [Theory]
    [InlineData("o", "oBL (-0.25, 1); oBR (1, 1); oTL (-0.25, -0.25); oTR (1, -0.25)")]
    [InlineData("o./oo", "iTL (1, 1); oBL (-0.25, 2); oBR (1, 2); oBR (2, 1); oTL (-0.25, -0.25); oTR (2, -0.25)")]
    [InlineData("ooo/o.o/ooo",
        "iBL (1, 1.75); iBR (1.75, 1.75); iTL (1, 1); iTR (1.75, 1); oBL (-0.25, 3); oBR (3, 3); oTL (-0.25, -0.25); oTR (3, -0.25)")]
    [InlineData(".o/o.",
        "iBL (1, 0.75); iTR (0.75, 1); oBL (-0.25, 1); oBL (0.75, 2); oBR (2, 2); oTL (-0.25, -0.25); oTR (1, -0.25); oTR (2, 0.75)")]
    public void A_board_is_framed_with_outer_corners_where_it_bulges_and_inner_corners_where_it_bends_in(string sketch, string corners)
    {
        var renderer = Framed();

        renderer.Rebuild(Cells(sketch));

        Assert.Equal(corners.Split("; "), Pieces(renderer.sharedMesh, IsCorner));
    }

    [Fact]
    public void A_holey_board_runs_a_strip_along_every_open_edge_and_its_tiles_share_their_corners()
    {
        var renderer = Framed();

        renderer.Rebuild(Cells("ooo/o.o/ooo"));

        var strips = Pieces(renderer.sharedMesh, name => !IsCorner(name));
        // Twelve edges around the outside and four around the hole.
        Assert.Equal(12 + 4, strips.Count);
        // The strip on top of cell (1, 0) lies inside the hole and starts at 1.25, since the inner
        // corner takes up 1 to 1.25.
        Assert.Contains("BB (1.25, 1)", strips);
        var tiles = renderer.sharedMesh.Vertices.ToArray().Where(v => v.Uv1 == Vertex.NoSecondUv).ToList();
        // Eight separate tiles would have 32 vertices; shared, they are the 4 by 4 grid of cell
        // corners.
        Assert.Equal(16, tiles.Count);
        Assert.All(renderer.sharedMesh.Vertices.ToArray(), v => Assert.Equal(new Vector2(v.Position.X, v.Position.Y) / S, v.Uv0));
    }

    [Fact]
    public void In_an_L_the_strips_beside_the_inner_corner_stop_where_it_begins()
    {
        var renderer = Framed();

        renderer.Rebuild(Cells("o./oo"));

        var strips = StripSpans(renderer.sharedMesh);
        // The inner corner fills 1 to 1.25 both ways in the empty cell (1, 1), so the two strips
        // that meet there start at 1.25. The top of cell (0, 1) touches no inner corner and keeps
        // its full length.
        Assert.Contains("BB x 1.25..2", strips);
        Assert.Contains("BL y 1.25..2", strips);
        Assert.Contains("BB x 0..1", strips);
    }

    /// <summary>Each top strip (drawn with BB) as its span across and each right strip (drawn with BL) as its span up, in slot spacings.</summary>
    private static List<string> StripSpans(Mesh mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        var spans = new List<string>();
        for (var t = 0; t < mesh.Triangles.Length; t += 6)
        {
            var corners = mesh.Triangles.Slice(t, 6).ToArray().Select(i => vertices[i]).ToList();
            if (corners[0].Uv1 == Vertex.NoSecondUv)
                continue;
            var name = rectNames[(int)MathF.Round(corners.Min(v => v.Uv1.X) * 12f)];
            // The names run against the sides again: BB is the top strip, measured across, and BL
            // the right strip, measured up. Other pieces give null and are left out below.
            var (along, axis) = name switch
            {
                "BB" => (corners.Select(v => v.Position.X / S).ToList(), "x"),
                "BL" => (corners.Select(v => v.Position.Y / S).ToList(), "y"),
                _ => (null, ""),
            };
            if (along is not null)
                spans.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {axis} {along.Min():0.##}..{along.Max():0.##}"));
        }
        return spans;
    }

    [Fact]
    public void With_an_inset_two_cells_that_touch_at_a_corner_get_separate_outlines()
    {
        var renderer = Framed(offset: 0.1f);

        renderer.Rebuild(Cells(".o/o."));

        // Without the inset the same sketch has two inner corners, where the cells meet at (1, 1).
        Assert.DoesNotContain(Pieces(renderer.sharedMesh, IsCorner), piece => piece[0] == 'i');
        var tileCorners = renderer.sharedMesh.Vertices.ToArray().Where(v => v.Uv1 == Vertex.NoSecondUv).Select(v => v.Position / S).ToList();
        // Four corners for each tile: nothing is shared, because the inset of 0.1 pulls the
        // meeting point apart into (0.9, 0.9) and (1.1, 1.1).
        Assert.Equal(8, tileCorners.Count);
        Assert.Contains(tileCorners, p => Vector3.Distance(p, new Vector3(0.9f, 0.9f, 0f)) < 1e-4f);
        Assert.Contains(tileCorners, p => Vector3.Distance(p, new Vector3(1.1f, 1.1f, 0f)) < 1e-4f);
    }

    [Fact]
    public void A_side_of_size_zero_has_no_strips_and_no_corner_touches_it()
    {
        var renderer = Framed();
        // With no top, the strip BB and the upper corners oBL and oBR go; the sides and the lower
        // corners stay.
        renderer.sizeTop = 0f;

        renderer.Rebuild(Cells("o"));

        Assert.Equal(["BL (1, 0)", "BR (-0.25, 0)", "BT (0, -0.25)", "oTL (-0.25, -0.25)", "oTR (1, -0.25)"], Pieces(renderer.sharedMesh, _ => true));
    }

    [Fact]
    public void A_cell_listed_twice_stops_the_build_and_leaves_the_mesh_empty()
    {
        var renderer = Framed();
        // Fills the mesh first, so that the empty mesh at the end shows that the failed build
        // cleared it.
        renderer.Rebuild(Cells("o"));

        var error = Assert.Throws<InvalidOperationException>(() => renderer.Rebuild([new int2(0, 0), new int2(0, 0)]));

        Assert.Contains("listed twice", error.Message);
        Assert.True(renderer.sharedMesh.Triangles.IsEmpty);
    }
}
