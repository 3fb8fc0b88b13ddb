/*
 * Turns the listed slot cells into one mesh of square tiles with a frame around their outline.
 * Build first makes tiles that share corner points, then finds each cell's open sides as borders,
 * moves the outline inward by the offsets and lays corner pieces and edge strips outside the moved
 * outline. All steps work on the same mutable points, cells and borders, so their order matters:
 * diagonal touches are split before the borders are found or joined after, and frame pieces are
 * placed only once the outline has moved. Indices and texture coordinates come last, when no point
 * moves any more.
 */
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

public sealed partial class SlotRenderer
{
    /// <summary>
    /// Marks a point that belongs to a tile and not to the frame; it is compared exactly, so no
    /// sheet rectangle may have a corner with this value.
    /// </summary>
    private static readonly Vector2 noFrame = new(-1f, 0f);

    private float s => Tuning.slot_offset;

    /// <summary>
    /// One positive offset is enough, since cells that touch at a corner must then be pulled apart.
    /// </summary>
    private bool inset => offsetLeft > 0f || offsetRight > 0f || offsetTop > 0f || offsetBottom > 0f;

    private void Build()
    {
        var points = new List<Point>();
        var cells = MakeCells(points);
        if (inset)
            SplitDiagonalTouches(cells, points);
        var borders = FindBorders(cells);
        if (!inset)
            JoinDiagonalTouches(cells, borders);
        // Frame pieces read their positions from the outline points, so the points must move
        // before any piece is made.
        Inset(borders);

        var frameFaces = new List<Face>();
        var framePoints = new List<Point>();
        AddCornerPieces(borders, frameFaces, framePoints);
        AddEdgeStrips(borders, frameFaces, framePoints);

        // Only tile points are in the list so far; marking after the frame points are added would
        // wipe their sheet coordinates.
        foreach (var point in points)
            point.uv2 = noFrame;
        points.AddRange(framePoints);
        // Ids are list positions and become the mesh indices, so they are given only after both
        // point lists are joined.
        for (var i = 0; i < points.Count; i++)
        {
            // Taken from the final position, so the tile picture runs on across cells, one unit
            // per slot, and an inset crops it instead of squeezing it.
            points[i].uv1 = new Vector2(points[i].position.X, points[i].position.Y) / s;
            points[i].id = i;
        }
        // The sort is stable, so with equal sort ids a cell's tile stays ahead of its own frame
        // pieces.
        var faces = cells.Values.Select(cell => cell.face).Concat(frameFaces).OrderBy(face => face.sortID);
        sharedMesh.Set(
            [.. points.Select(point => point.position)],
            [.. faces.SelectMany(face => face.ids).Select(point => point.id)],
            [.. points.Select(point => point.uv1)],
            [.. points.Select(point => point.uv2 == noFrame ? Vertex.NoSecondUv : new Vector2(point.uv2.X, 1f - point.uv2.Y))],
            [.. points.Select(point => point.uv2 == noFrame ? tileColor : Color.White)]);
        sharedMesh.RecalculateNormals();
    }

    /// <summary>A cell and a tile for each listed coordinate; tiles that meet share the points of their common corners.</summary>
    private OrderedDictionary<int2, Cell> MakeCells(List<Point> points)
    {
        // Keyed by grid corner, so up to four cells get the same point and moving it moves all
        // their tiles together.
        var lattice = new Dictionary<(int, int), Point>();
        Point At(int x, int y)
        {
            if (!lattice.TryGetValue((x, y), out var point))
            {
                point = new Point(s * x, s * y);
                lattice.Add((x, y), point);
                points.Add(point);
            }
            return point;
        }

        var set = slots.ToHashSet();
        var cells = new OrderedDictionary<int2, Cell>();
        foreach (var c in slots)
        {
            // The sort id puts higher rows first and goes left to right within a row: cell (3, 2)
            // gets -197 and cell (0, 1) gets -100. This holds while the x values span less than
            // 100.
            var face = new Face(c.x - 100 * c.y) { bl = At(c.x, c.y), br = At(c.x + 1, c.y), tl = At(c.x, c.y + 1), tr = At(c.x + 1, c.y + 1) };
            var cell = new Cell(c, face);
            cell.near.AddRange(Utils.allSides.Where(side => set.Contains(c + side)));
            if (!cells.TryAdd(c, cell))
                throw new InvalidOperationException($"The cell {c} is listed twice");
        }
        return cells;
    }

    /// <summary>Two cells that touch only at a corner get a point each there, so an inset pulls their outlines apart.</summary>
    private static void SplitDiagonalTouches(OrderedDictionary<int2, Cell> cells, List<Point> points)
    {
        // Looking only upward meets each touching pair once, from its lower cell.
        foreach (var cell in cells.Values)
        {
            if (TouchesOnlyAt(cell, Side.TopRight, Side.Right, Side.Top))
            {
                // The lower cell takes the copy and the upper one keeps the original. Left shared,
                // the point would be pulled by both outlines in opposite directions.
                cell.face.tr = Copy(cell.face.tr!, points);
                Forget(cells, cell, Side.TopRight);
            }
            if (TouchesOnlyAt(cell, Side.TopLeft, Side.Left, Side.Top))
            {
                cell.face.tl = Copy(cell.face.tl!, points);
                Forget(cells, cell, Side.TopLeft);
            }
        }

        static Point Copy(Point point, List<Point> points)
        {
            var copy = point.Clone();
            points.Add(copy);
            return copy;
        }

        static void Forget(OrderedDictionary<int2, Cell> cells, Cell cell, Side diagonal)
        {
            // Both cells must forget each other, so that FindBorders gives each an outer corner
            // there and no strip is pulled back for the other.
            cells[cell.coord + diagonal].near.Remove(Utils.MirrorSide(diagonal));
            cell.near.Remove(diagonal);
        }
    }

    private static bool TouchesOnlyAt(Cell cell, Side diagonal, Side first, Side second) =>
        cell.near.Contains(diagonal) && !cell.near.Contains(first) && !cell.near.Contains(second);

    /// <summary>Every open side of every cell: straight ones take strips, slanted ones outer or inner corner pieces.</summary>
    private static List<Border> FindBorders(OrderedDictionary<int2, Cell> cells)
    {
        var borders = new List<Border>();
        foreach (var cell in cells.Values)
        {
            foreach (var side in Utils.allSides)
            {
                if (cell.near.Contains(side))
                    continue;
                var after = cell.near.Contains(Utils.RotateSide(side, 1));
                var before = cell.near.Contains(Utils.RotateSide(side, -1));
                // With just one of the two straight neighbours present the outline runs straight
                // past this corner, so the strips cover it without a corner piece.
                if (!Utils.IsStraight(side) && after != before)
                    continue;
                // On a slanted side both neighbours are present or both missing here, so one test
                // tells inner from outer; straight borders don't use the flag.
                borders.Add(new Border(cell, side, !after));
            }
        }
        return borders;
    }

    /// <summary>Two cells that touch only at a corner, drawn without inset, share that corner and close it with two inner pieces.</summary>
    private static void JoinDiagonalTouches(OrderedDictionary<int2, Cell> cells, List<Border> borders)
    {
        foreach (var cell in cells.Values)
        {
            var face = cell.face;
            if (TouchesOnlyAt(cell, Side.TopRight, Side.Right, Side.Top))
            {
                // The helper cell stands on an empty coordinate and its face has only the shared
                // corner, so it serves as an anchor and is not drawn as a tile. For cells (0, 0)
                // and (1, 1), this piece starts at corner (1, 1) and reaches up and left into the
                // empty cell (0, 1).
                Helper(cell.coord + Side.Right, new Face(cell.sortID) { tl = face.tr }, Side.TopLeft);
                Helper(cell.coord + Side.Top, new Face(cell.sortID) { br = face.tr }, Side.BottomRight);
            }
            if (TouchesOnlyAt(cell, Side.TopLeft, Side.Left, Side.Top))
            {
                Helper(cell.coord + Side.Left, new Face(cell.sortID) { tr = face.tl }, Side.TopRight);
                Helper(cell.coord + Side.Top, new Face(cell.sortID) { bl = face.tl }, Side.BottomLeft);
            }
        }

        void Helper(int2 coord, Face face, Side side) => borders.Add(new Border(new Cell(coord, face), side, outer: false));
    }

    /// <summary>Moves the outline's points inward on each bordered side; a convex corner moves on both axes.</summary>
    private void Inset(List<Border> borders)
    {
        foreach (var side in Utils.straightSides)
        {
            // Neighbouring cells share edge points; without Distinct such a point would move twice
            // for the same side.
            var edge = borders.Where(border => border.side == side).SelectMany(border => border.cell.face.GetBorder(side)).Distinct();
            foreach (var point in edge)
            {
                point.position += side switch
                {
                    Side.Right => new Vector3(-s * offsetRight, 0f, 0f),
                    Side.Top => new Vector3(0f, -s * offsetTop, 0f),
                    Side.Left => new Vector3(s * offsetLeft, 0f, 0f),
                    _ => new Vector3(0f, s * offsetBottom, 0f),
                };
            }
        }
    }

    private void AddCornerPieces(List<Border> borders, List<Face> faces, List<Point> points)
    {
        foreach (var side in Utils.slantedSides)
        {
            // A corner piece needs both a width and a height, so a frame missing on either
            // adjoining side leaves it out.
            if (BorderSize(Utils.Horizontal(side)) == 0f || BorderSize(Utils.Vertical(side)) == 0f)
                continue;
            foreach (var border in borders.Where(border => border.side == side))
            {
                if (border.cell.face.GetPoint(side) is not { } corner)
                    continue;
                var w = s * (Utils.X(side) > 0 ? sizeRight : sizeLeft);
                var h = s * (Utils.Y(side) > 0 ? sizeTop : sizeBottom);
                // Half the size outward puts the piece wholly beyond the corner: in slot units, a
                // top right corner at (1, 1) with sizes of 0.2 gets its centre at (1.1, 1.1).
                var centre = corner.position + new Vector3(Utils.X(side) * w / 2f, Utils.Y(side) * h / 2f, 0f);
                var rect = border.outer ? OuterCornerRect(side) : InnerCornerRect(side);
                faces.Add(Piece(border.cell.sortID, centre, w, h, rect, points));
            }
        }
    }

    private void AddEdgeStrips(List<Border> borders, List<Face> faces, List<Point> points)
    {
        foreach (var side in Utils.straightSides)
        {
            if (BorderSize(side) == 0f)
                continue;
            foreach (var border in borders.Where(border => border.side == side))
            {
                var edge = border.cell.face.GetBorder(side);
                var (e0, e1) = (edge[0].position, edge[1].position);
                var across = side is Side.Top or Side.Bottom;
                // A strip is as long as the edge after the inset and as thick as the frame on that
                // side.
                var w = across ? MathF.Abs(e0.X - e1.X) : s * BorderSize(side);
                var h = across ? s * BorderSize(side) : MathF.Abs(e0.Y - e1.Y);
                var centre = (e0 + e1) / 2f + new Vector3(Utils.X(side) * w / 2f, Utils.Y(side) * h / 2f, 0f);
                var strip = Piece(border.cell.sortID, centre, w, h, BorderRect(Utils.MirrorSide(side)), points);
                foreach (var d in (ReadOnlySpan<int>)[-1, 1])
                {
                    // A diagonal neighbour beside an open side means that an inner corner piece
                    // fills that end, and the two would overlap.
                    if (border.cell.near.Contains(Utils.RotateSide(side, d)))
                        PullBack(strip, Utils.RotateSide(side, 2 * d));
                }
                faces.Add(strip);
            }
        }
    }

    /// <summary>Stops a strip's end where the neighbouring cell's perpendicular strip or inner corner piece begins.</summary>
    private void PullBack(Face strip, Side end)
    {
        // The size comes from the opposite side because the piece in the way grows back towards
        // the strip: with a sizeLeft of 0.2, a top strip from 0 to 1 ends at 0.8. Only positions
        // change, so the whole sheet rectangle is squeezed into the shorter strip.
        var shift = end switch
        {
            Side.Right => new Vector3(-s * sizeLeft, 0f, 0f),
            Side.Top => new Vector3(0f, -s * sizeBottom, 0f),
            Side.Left => new Vector3(s * sizeRight, 0f, 0f),
            _ => new Vector3(0f, s * sizeTop, 0f),
        };
        foreach (var point in strip.GetBorder(end))
            point.position += shift;
    }

    /// <summary>A frame piece of new points around a centre, its corners mapped to the corners of a sheet rectangle.</summary>
    private static Face Piece(int sortID, Vector3 centre, float w, float h, SheetRect rect, List<Point> points)
    {
        Point Corner(float dx, float dy, float u, float v)
        {
            // Each piece gets points of its own, so pulling back a strip moves no tile or other
            // piece.
            var point = new Point(centre.X + dx * w / 2f, centre.Y + dy * h / 2f) { uv2 = new Vector2(u, v) };
            points.Add(point);
            return point;
        }

        return new Face(sortID)
        {
            bl = Corner(-1f, -1f, rect.x, rect.y),
            br = Corner(1f, -1f, rect.xMax, rect.y),
            tl = Corner(-1f, 1f, rect.x, rect.yMax),
            tr = Corner(1f, 1f, rect.xMax, rect.yMax),
        };
    }
}
