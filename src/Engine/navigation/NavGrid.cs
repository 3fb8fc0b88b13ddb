using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>The walkable ground of a floor rectangle as square cells, with obstacles grown by the walkers' radius, and the paths across it.</summary>
/// <remarks>A path is found by A* over the cells (eight ways, never cutting an obstacle's corner) and then straightened, keeping only the corners it cannot see past.</remarks>
public sealed class NavGrid
{
    const float Diagonal = 1.41421356f;

    static readonly (int X, int Z, float Cost)[] Steps =
        [(1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f), (1, 1, Diagonal), (1, -1, Diagonal), (-1, 1, Diagonal), (-1, -1, Diagonal)];

    readonly bool[] walkable;

    /// <summary>Bakes the cells of a floor from its lower corner (x, z) and size, for walkers of a radius.</summary>
    public NavGrid(Vector2 floorMin, Vector2 floorSize, float cellSize, IEnumerable<Footprint> obstacles, float agentRadius = 0f, float height = 0f)
    {
        if (cellSize <= 0f || floorSize.X <= 0f || floorSize.Y <= 0f)
            throw new ArgumentException("A floor and its cells have a size above 0.");
        Min = floorMin;
        CellSize = cellSize;
        Height = height;
        Columns = Math.Max(1, (int)MathF.Ceiling(floorSize.X / cellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling(floorSize.Y / cellSize));
        walkable = new bool[Columns * Rows];
        var blocks = obstacles.ToArray();
        var max = floorMin + floorSize;
        for (var z = 0; z < Rows; z++)
        {
            for (var x = 0; x < Columns; x++)
            {
                var centre = CellCentre(x, z);
                var inside = centre.X - agentRadius >= floorMin.X && centre.X + agentRadius <= max.X
                    && centre.Y - agentRadius >= floorMin.Y && centre.Y + agentRadius <= max.Y;
                walkable[z * Columns + x] = inside && !blocks.Any(b => b.Covers(centre, agentRadius));
            }
        }
    }

    public Vector2 Min { get; }
    public float CellSize { get; }
    public int Columns { get; }
    public int Rows { get; }

    /// <summary>The world height of the floor, given to the points of paths.</summary>
    public float Height { get; }

    public bool IsWalkable(Vector3 world) => Cell(world) is var (x, z) && InGrid(x, z) && walkable[z * Columns + x];

    /// <summary>A walkable path of corners from one point to another, both ends included, or null when none joins them.</summary>
    /// <remarks>An end off the walkable ground is moved to the nearest walkable cell's centre first.</remarks>
    public List<Vector3>? FindPath(Vector3 from, Vector3 to)
    {
        if (Nearest(from) is not { } start || Nearest(to) is not { } goal)
            return null;
        var startPoint = IsWalkable(from) ? Flat(from) : CellCentre(start.X, start.Z);
        var goalPoint = IsWalkable(to) ? Flat(to) : CellCentre(goal.X, goal.Z);
        if (Cells(start, goal) is not { } cells)
            return null;
        var points = new List<Vector2> { startPoint };
        points.AddRange(cells.Skip(1).SkipLast(1).Select(c => CellCentre(c.X, c.Z)));
        points.Add(goalPoint);
        return [.. Straighten(points).Select(p => new Vector3(p.X, Height, p.Y))];
    }

    /// <summary>Whether a straight walk between two ground points stays on walkable cells.</summary>
    public bool ClearLine(Vector2 a, Vector2 b)
    {
        var length = Vector2.Distance(a, b);
        var steps = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(a, b, (float)i / steps);
            if (!IsWalkable(new Vector3(p.X, 0f, p.Y)))
                return false;
        }
        return true;
    }

    /// <summary>Drops every corner that the walk can cut: from each kept point, on to the farthest point still in clear sight.</summary>
    List<Vector2> Straighten(List<Vector2> points)
    {
        var kept = new List<Vector2> { points[0] };
        var at = 0;
        while (at < points.Count - 1)
        {
            var next = at + 1;
            for (var far = points.Count - 1; far > at + 1; far--)
            {
                if (ClearLine(points[at], points[far]))
                {
                    next = far;
                    break;
                }
            }
            kept.Add(points[next]);
            at = next;
        }
        return kept;
    }

    List<(int X, int Z)>? Cells((int X, int Z) start, (int X, int Z) goal)
    {
        var count = walkable.Length;
        var cost = new float[count];
        Array.Fill(cost, float.PositiveInfinity);
        var from = new int[count];
        var open = new PriorityQueue<int, float>();
        var first = Index(start);
        cost[first] = 0f;
        open.Enqueue(first, Estimate(start, goal));
        var target = Index(goal);
        while (open.TryDequeue(out var current, out _))
        {
            if (current == target)
                return Trace(from, first, target);
            var (cx, cz) = (current % Columns, current / Columns);
            foreach (var (dx, dz, step) in Steps)
            {
                var (nx, nz) = (cx + dx, cz + dz);
                if (!Open(nx, nz) || (dx != 0 && dz != 0 && (!Open(cx + dx, cz) || !Open(cx, cz + dz))))
                    continue;
                var next = nz * Columns + nx;
                var reached = cost[current] + step;
                if (reached >= cost[next])
                    continue;
                cost[next] = reached;
                from[next] = current;
                open.Enqueue(next, reached + Estimate((nx, nz), goal));
            }
        }
        return null;
    }

    List<(int X, int Z)> Trace(int[] from, int first, int last)
    {
        var cells = new List<(int, int)>();
        for (var at = last; ; at = from[at])
        {
            cells.Add((at % Columns, at / Columns));
            if (at == first)
                break;
        }
        cells.Reverse();
        return cells;
    }

    /// <summary>The octile distance: the cost of the best path with no obstacle in the way.</summary>
    static float Estimate((int X, int Z) a, (int X, int Z) b)
    {
        var (dx, dz) = (Math.Abs(a.X - b.X), Math.Abs(a.Z - b.Z));
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    /// <summary>The walkable cell nearest a point, by rings of growing size, or null when no cell is walkable.</summary>
    (int X, int Z)? Nearest(Vector3 world)
    {
        var (x, z) = Cell(world);
        x = Math.Clamp(x, 0, Columns - 1);
        z = Math.Clamp(z, 0, Rows - 1);
        var point = Flat(world);
        for (var ring = 0; ring < Math.Max(Columns, Rows); ring++)
        {
            (int X, int Z)? best = null;
            var bestDistance = float.MaxValue;
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring || !Open(x + dx, z + dz))
                        continue;
                    var distance = Vector2.DistanceSquared(CellCentre(x + dx, z + dz), point);
                    if (distance < bestDistance)
                        (best, bestDistance) = ((x + dx, z + dz), distance);
                }
            }
            if (best is not null)
                return best;
        }
        return null;
    }

    bool Open(int x, int z) => InGrid(x, z) && walkable[z * Columns + x];
    bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Columns && z < Rows;
    int Index((int X, int Z) cell) => cell.Z * Columns + cell.X;

    (int X, int Z) Cell(Vector3 world) =>
        ((int)MathF.Floor((world.X - Min.X) / CellSize), (int)MathF.Floor((world.Z - Min.Y) / CellSize));

    Vector2 CellCentre(int x, int z) => Min + new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);

    static Vector2 Flat(Vector3 world) => new(world.X, world.Z);
}
