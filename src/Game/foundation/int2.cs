using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Vantrel.GameCore;

#pragma warning disable CS8981 // The board's cell type keeps its short lower-case name, like the other value types of the grid.

/// <summary>A board cell coordinate; x grows to the right and y upwards.</summary>
public readonly partial record struct int2(int x, int y)
{
    public static readonly int2 zero = new(0, 0);
    public static readonly int2 right = new(1, 0);
    public static readonly int2 up = new(0, 1);
    public static readonly int2 left = new(-1, 0);
    public static readonly int2 down = new(0, -1);
    public static readonly int2 one = new(1, 1);

    public static int2 operator +(int2 a, int2 b) => new(a.x + b.x, a.y + b.y);

    public static int2 operator -(int2 a, int2 b) => new(a.x - b.x, a.y - b.y);

    public static int2 operator *(int2 a, int n) => new(a.x * n, a.y * n);

    public static int2 operator *(int n, int2 a) => a * n;

    /// <summary>The neighbouring cell on that side; <see cref="Side.Null"/> gives the cell itself.</summary>
    public static int2 operator +(int2 a, Side side) => new(a.x + Utils.X(side), a.y + Utils.Y(side));

    public static implicit operator Vector2(int2 a) => new(a.x, a.y);

    /// <summary>Steps needed through straight sides only.</summary>
    public int FourSideDistanceTo(int2 destination) => Math.Abs(destination.x - x) + Math.Abs(destination.y - y);

    /// <summary>Steps needed when diagonal steps are allowed.</summary>
    public int EightSideDistanceTo(int2 destination) => Math.Max(Math.Abs(destination.x - x), Math.Abs(destination.y - y));

    public bool IsItHit(int min_x, int min_y, int max_x, int max_y) => min_x <= x && x <= max_x && min_y <= y && y <= max_y;

    public int2 XtoY() => new(y, x);

    public int2 GetClone() => this;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");

    /// <summary>The same in every run, unlike the runtime's seeded combiner, so nothing about a game depends on the process.</summary>
    public override int GetHashCode() => unchecked((x * 397) ^ y);

    /// <summary>Reads the first "(x, y)" found anywhere in the text, as level files and the stored session write it.</summary>
    public static int2 Parse(string raw)
    {
        var match = Pattern().Match(raw);
        if (!match.Success)
            throw new FormatException($"Can't to parse \"{raw}\" to int2 format. It must have next format: (int,int)");
        return new int2(
            int.Parse(match.Groups["x"].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            int.Parse(match.Groups["y"].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"\((?<x>-?[0-9]+)\,\s*(?<y>-?[0-9]+)\)")]
    private static partial Regex Pattern();
}
