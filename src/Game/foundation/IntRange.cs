using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantrel.GameCore;

/// <summary>An inclusive range of integers whose bounds are kept as given, so min may exceed max.</summary>
public readonly partial record struct IntRange(int min, int max) : IEnumerable<int>
{
    public int Min => Math.Min(min, max);

    public int Max => Math.Max(min, max);

    public int interval => Math.Abs(max - min);

    public int count => interval + 1;

    public static implicit operator IntRange(int n) => new(n, n);

    public bool IsInRange(int value) => Min <= value && value <= Max;

    /// <summary>The integer at <paramref name="t"/> of the way from min to max, halves rounding to the even neighbour.</summary>
    public int Lerp(float t) => (int)MathF.Round(min + (max - min) * Math.Clamp(t, 0f, 1f), MidpointRounding.ToEven);

    public IntRange GetClone() => this;

    public IEnumerator<int> GetEnumerator()
    {
        for (var value = Min; value <= Max; value++)
            yield return value;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({min},{max})");

    public override int GetHashCode() => unchecked((min * 397) ^ max);

    /// <summary>Reads the first "(min,max)" of unsigned integers found in the text.</summary>
    public static IntRange Parse(string raw)
    {
        var match = Pattern().Match(raw);
        if (!match.Success)
            throw new FormatException($"Can't to parse \"{raw}\" to IntRange format. It must have next format: (int,int)");
        return new IntRange(
            int.Parse(match.Groups["min"].Value, NumberStyles.None, CultureInfo.InvariantCulture),
            int.Parse(match.Groups["max"].Value, NumberStyles.None, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"\((?<min>[0-9]+)\,(?<max>[0-9]+)\)")]
    private static partial Regex Pattern();
}
