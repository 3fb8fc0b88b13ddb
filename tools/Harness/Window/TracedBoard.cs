using System.Globalization;
using System.Text.RegularExpressions;

namespace Wendelmoor.Harness;

/// <summary>A board as the game's play trace tells it while it waits for a move, and the swap a player would make on it.</summary>
public sealed partial record TracedBoard(string[] Rows, (float X, float Y) Origin, float Step)
{
    /// <summary>The cells of a swap: the chip pressed and the neighbour it is dragged onto.</summary>
    public readonly record struct Swap((int X, int Y) From, (int X, int Y) To);

    public int Width => Rows[0].Length;
    public int Height => Rows.Length;

    /// <summary>The board of a "board waits" line, or null when the line is another.</summary>
    public static TracedBoard? Parse(string line)
    {
        if (BoardLine().Match(line) is not { Success: true } found)
            return null;
        float Number(string group) => float.Parse(found.Groups[group].Value, CultureInfo.InvariantCulture);
        var rows = found.Groups["rows"].Value.Split('/');
        Array.Reverse(rows);
        return new TracedBoard(rows, (Number("x"), Number("y")), Number("step"));
    }

    /// <summary>The letter of a cell: a chip's colour (in lower case for a special chip, "*" for one without a colour), or "_", "." or "#" for what cannot match.</summary>
    public char At(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height ? Rows[y][x] : '.';

    /// <summary>Where a cell's centre stands in the game's picture, from its lower left.</summary>
    public (float X, float Y) Centre(int x, int y) => (Origin.X + x * Step, Origin.Y + y * Step);

    /// <summary>The swap of two neighbours that lines up the most chips of one colour, or null when none lines any up.</summary>
    public Swap? BestSwap() => Swaps().Cast<Swap?>().FirstOrDefault();

    /// <summary>
    /// Every swap of two neighbours that lines up chips or mixes two special ones, the one that does the most first (the
    /// first found of equals): a mix blasts more than any line.
    /// </summary>
    public IReadOnlyList<Swap> Swaps()
    {
        var found = new List<(Swap Swap, int Lined)>();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                foreach (var to in new[] { (x + 1, y), (x, y + 1) })
                {
                    var lined = Special(At(x, y)) && Special(At(to.Item1, to.Item2)) ? Mix : LinedUpAfter(new Swap((x, y), to));
                    if (lined > 0)
                        found.Add((new Swap((x, y), to), lined));
                }
            }
        }
        return [.. found.OrderByDescending(static f => f.Lined).Select(static f => f.Swap)];
    }

    /// <summary>How many chips the swap lines up in rows, columns and two-by-two squares through its two cells.</summary>
    int LinedUpAfter(Swap swap)
    {
        if (!Colour(At(swap.From.X, swap.From.Y)) || !Colour(At(swap.To.X, swap.To.Y)) || SameColour(At(swap.From.X, swap.From.Y), At(swap.To.X, swap.To.Y)))
            return 0;
        var after = Rows.Select(static row => row.ToCharArray()).ToArray();
        (after[swap.From.Y][swap.From.X], after[swap.To.Y][swap.To.X]) = (after[swap.To.Y][swap.To.X], after[swap.From.Y][swap.From.X]);
        char Cell(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height ? after[y][x] : '.';
        int Run(int x, int y, int dx, int dy)
        {
            var colour = Cell(x, y);
            var length = 0;
            for (var (cx, cy) = (x + dx, y + dy); SameColour(Cell(cx, cy), colour); cx += dx, cy += dy)
                length++;
            return length;
        }
        var total = 0;
        foreach (var (x, y) in new[] { swap.From, swap.To })
        {
            var row = 1 + Run(x, y, 1, 0) + Run(x, y, -1, 0);
            var column = 1 + Run(x, y, 0, 1) + Run(x, y, 0, -1);
            var square = new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) }
                .Any(d => SameColour(Cell(x + d.Item1, y), Cell(x, y)) && SameColour(Cell(x, y + d.Item2), Cell(x, y)) && SameColour(Cell(x + d.Item1, y + d.Item2), Cell(x, y)));
            total += (row >= 3 ? row : 0) + (column >= 3 ? column : 0) + (square ? 4 : 0);
        }
        return total;
    }

    /// <summary>What a mix of two special chips counts for: more than the longest line.</summary>
    const int Mix = 20;

    static bool Colour(char letter) => "RGBYPO".Contains(char.ToUpperInvariant(letter));

    static bool Special(char letter) => letter == '*' || "rgbypo".Contains(letter);

    static bool SameColour(char a, char b) => Colour(a) && char.ToUpperInvariant(a) == char.ToUpperInvariant(b);

    [GeneratedRegex(@"board waits (?<rows>[^,]+), cell \(0, 0\) at \((?<x>-?\d+), (?<y>-?\d+)\), cells (?<step>[\d.]+) apart")]
    private static partial Regex BoardLine();
}
