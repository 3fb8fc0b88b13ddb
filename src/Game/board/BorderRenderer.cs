/*
 * Turns two lists of cell edges into textured quads on a single mesh that is kept and refilled.
 * The lists come from a caller or, through LoadLevel, from a level design; the parameterless
 * Rebuild then lays out segments and caps in slot spacings, scales them by the slot offset and
 * hands the mesh to the node's MeshRenderer, if it has one. Changing a list, offset, scale or
 * sheet rectangle shows nothing until Rebuild runs again.
 */
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

/// <summary>Draws the walls between cells as one mesh of segments along cell edges, with a cap where a run of walls ends.</summary>
public sealed class BorderRenderer : Component
{
    public string? material;
    public SortingLayerAndOrder sorting;

    /// <summary>Wall segments on the left edge, and on the bottom edge, of the listed cells.</summary>
    public List<int2> verticalBorders = [], horizontalBorders = [];

    /// <summary>Shift and size of a segment or cap, in slot spacings.</summary>
    public Vector2 vBorderOffset, vBorderScale = new(0.2f, 1f), hBorderOffset, hBorderScale = new(1f, 0.2f);
    public bool corners = true;
    public Vector2 cornerOffset, cornerScale = new(0.2f, 0.2f);

    /// <summary>Sheet rectangles of the vertical segments, horizontal segments and caps.</summary>
    public SheetRect vB = new(0f, 0f, 1f, 1f), hB = new(0f, 0f, 1f, 1f), cR = new(0f, 0f, 1f, 1f);

    private Mesh? mesh;

    public Mesh sharedMesh => mesh ??= new Mesh();

    /// <summary>
    /// Keeps the caller's lists themselves, not copies, so later edits to them show at the next
    /// rebuild.
    /// </summary>
    public void Rebuild(List<int2> vertical, List<int2> horizontal)
    {
        verticalBorders = vertical;
        horizontalBorders = horizontal;
        Rebuild();
    }

    /// <summary>Builds the whole mesh anew from the two lists.</summary>
    public void Rebuild()
    {
        var faces = new List<(Vector2 bl, Vector2 br, Vector2 tl, Vector2 tr, SheetRect uv, bool flip)>();
        if (vBorderScale.X != 0f && vBorderScale.Y != 0f)
        {
            foreach (var cell in verticalBorders)
            {
                // A cell's position is its lower-left lattice corner, so the left edge of cell (2,
                // 3) is centred at (2, 3.5).
                var centre = vBorderOffset + new Vector2(cell.x, cell.y + 0.5f);
                faces.Add(Box(centre, vBorderScale, vB, flip: false));
            }
        }
        if (hBorderScale.X != 0f && hBorderScale.Y != 0f)
        {
            foreach (var cell in horizontalBorders)
            {
                var centre = hBorderOffset + new Vector2(cell.x + 0.5f, cell.y);
                faces.Add(Box(centre, hBorderScale, hB, flip: true));
            }
        }
        if (corners && cornerScale.X != 0f && cornerScale.Y != 0f)
        {
            foreach (var cap in Caps())
                faces.Add(Box(cornerOffset + new Vector2(cap.x, cap.y), cornerScale, cR, flip: true));
        }

        var s = Tuning.slot_offset;
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var (bl, br, tl, tr, uv, flip) in faces)
        {
            var first = positions.Count;
            foreach (var corner in (Vector2[])[bl, br, tl, tr])
                positions.Add(new Vector3(corner * s, 0f));
            // Sheet y runs opposite to the mesh's v, hence the 1 minus. With y 0 and yMax 0.25, an
            // unflipped quad goes from 1 at its bottom to 0.75 at its top, a flipped one from 0.75
            // to 1.
            var (low, high) = flip ? (1f - uv.yMax, 1f - uv.y) : (1f - uv.y, 1f - uv.yMax);
            uvs.AddRange([new(uv.x, low), new(uv.xMax, low), new(uv.x, high), new(uv.xMax, high)]);
            // Both triangles wind clockwise with x right and y up; the recalculated normals depend
            // on this order.
            triangles.AddRange([first + 1, first, first + 2, first + 2, first + 3, first + 1]);
        }
        sharedMesh.Set(positions, triangles, uvs);
        sharedMesh.RecalculateNormals();
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Mesh = sharedMesh;
            renderer.Picture = material;
            renderer.SortingLayer = SortingLayers.Names[sorting.layerID];
            renderer.SortingOrder = sorting.order;
        }
    }

    /// <summary>The lattice corners where a run of walls ends, each once.</summary>
    public List<int2> Caps()
    {
        var caps = new List<int2>();
        void Add(int2 corner)
        {
            // A horizontal and a vertical run may end at the same corner, which must not get two
            // overlapping caps.
            if (!caps.Contains(corner))
                caps.Add(corner);
        }
        // Cell h spans the corners h and h + (1, 0), and a side with no neighbour in the list gets
        // a cap: walls at (0, 0) and (1, 0) give caps at (0, 0) and (2, 0).
        foreach (var h in horizontalBorders)
        {
            if (!horizontalBorders.Contains(h + new int2(-1, 0)))
                Add(h);
            if (!horizontalBorders.Contains(h + new int2(1, 0)))
                Add(h + new int2(1, 0));
        }
        foreach (var v in verticalBorders)
        {
            if (!verticalBorders.Contains(v + new int2(0, -1)))
                Add(v);
            if (!verticalBorders.Contains(v + new int2(0, 1)))
                Add(v + new int2(0, 1));
        }
        return caps;
    }

    /// <summary>Reads the walls of the last level of the list and draws them.</summary>
    public void LoadLevel()
    {
        if (LevelAssistant.main is not { } levels || levels.designs.LastOrDefault() is not { } design)
            return;
        verticalBorders = [];
        horizontalBorders = [];
        if (design.extensions.Find(entry => entry.template?.GetComponent<Wall>() is not null) is not { } info)
            return;
        var slots = design.slots.ToDictionary(slot => slot.position);
        foreach (var slot in design.slots)
        {
            // Asking each slot only for its top and left lists an edge between two slots once. The
            // top of (2, 3) is stored as the bottom edge of (2, 4).
            if (Wall.IsWall(slot.position, Side.Top, slots, info))
                horizontalBorders.Add(slot.position + new int2(0, 1));
            if (Wall.IsWall(slot.position, Side.Left, slots, info))
                verticalBorders.Add(slot.position);
        }
        Rebuild();
    }

    public void Clear()
    {
        // New lists replace the old ones instead of emptying them, since those may belong to the
        // caller of Rebuild.
        verticalBorders = [];
        horizontalBorders = [];
        sharedMesh.Clear();
        if (GetComponent<MeshRenderer>() is { } renderer)
            renderer.Mesh = sharedMesh;
    }

    private static (Vector2, Vector2, Vector2, Vector2, SheetRect, bool) Box(Vector2 centre, Vector2 size, SheetRect uv, bool flip)
    {
        var half = size / 2f;
        return (centre - half, centre + new Vector2(half.X, -half.Y), centre + new Vector2(-half.X, half.Y), centre + half, uv, flip);
    }
}
