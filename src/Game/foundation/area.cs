namespace Vantrel.GameCore;

#pragma warning disable CS8981 // The rectangle of cells keeps its short lower-case name, like int2.

/// <summary>A rectangle of cells: its lower-left cell and its size, with inclusive edges.</summary>
public readonly record struct area(int2 position, int2 size)
{
    public area() : this(int2.zero, int2.one)
    {
    }

    public area(int2 position) : this(position, int2.one)
    {
    }

    public int left => position.x;

    public int down => position.y;

    public int right => position.x + size.x - 1;

    public int up => position.y + size.y - 1;

    public int width => size.x;

    public int height => size.y;

    public bool IsItInclude(int2 point) => left <= point.x && point.x <= right && down <= point.y && point.y <= up;

    public bool IsItInclude(area subarea) =>
        subarea.left >= left && subarea.right <= right && subarea.down >= down && subarea.up <= up;

    /// <summary>True when the two share at least one cell; touching along an edge is not enough.</summary>
    public bool IsItIntersect(area subarea) =>
        Math.Max(left, subarea.left) <= Math.Min(right, subarea.right)
        && Math.Max(down, subarea.down) <= Math.Min(up, subarea.up);

    /// <summary>Every cell, column by column from the left, each column from the bottom up.</summary>
    public List<int2> GetPoints()
    {
        var points = new List<int2>(Math.Max(0, width) * Math.Max(0, height));
        for (var x = left; x <= right; x++)
            for (var y = down; y <= up; y++)
                points.Add(new int2(x, y));
        return points;
    }

    /// <summary>The smallest rectangle that holds every one of the cells; none when there are none.</summary>
    public static area? Around(IEnumerable<int2> cells)
    {
        int2? low = null, high = null;
        foreach (var cell in cells)
        {
            low = low is { } l ? new int2(Math.Min(l.x, cell.x), Math.Min(l.y, cell.y)) : cell;
            high = high is { } h ? new int2(Math.Max(h.x, cell.x), Math.Max(h.y, cell.y)) : cell;
        }
        return low is { } from && high is { } to ? new area(from, new int2(to.x - from.x + 1, to.y - from.y + 1)) : null;
    }

    public area GetClone() => this;

    public override string ToString() => $"position:{position} size:{size}";

    public override int GetHashCode() => position.GetHashCode() + size.GetHashCode();

    /// <summary>The text of an area that may be absent.</summary>
    public static string ToString(area? value) => value?.ToString() ?? "(Null)";
}
