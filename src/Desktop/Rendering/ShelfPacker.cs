namespace Wendelmoor.Desktop;

/// <summary>Places rectangles on a square page in rows ("shelves"), leaving a gutter so neighbours never bleed into each other when filtered.</summary>
public sealed class ShelfPacker(int size, int gutter = 2)
{
    readonly List<(int Y, int Height, int X)> shelves = [];
    int nextShelfY;

    public int Size { get; } = size;

    /// <summary>Finds room for a width×height rectangle; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        var w = width + gutter;
        var h = height + gutter;
        if (w > Size || h > Size)
            return false;

        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= h && shelf.X + w <= Size && (best < 0 || shelf.Height < shelves[best].Height))
                best = i;
        }
        if (best >= 0 && shelves[best].Height <= h * 2)
        {
            var shelf = shelves[best];
            (x, y) = (shelf.X, shelf.Y);
            shelves[best] = shelf with { X = shelf.X + w };
            return true;
        }
        if (nextShelfY + h > Size)
        {
            if (best < 0)
                return false;
            var shelf = shelves[best];
            (x, y) = (shelf.X, shelf.Y);
            shelves[best] = shelf with { X = shelf.X + w };
            return true;
        }
        shelves.Add((nextShelfY, h, w));
        (x, y) = (0, nextShelfY);
        nextShelfY += h;
        return true;
    }
}
