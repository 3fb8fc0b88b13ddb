/*
 * Holds two bounds in either order: the width and membership test ignore that order, while
 * interpolation follows it. Formatting and parsing both use the invariant culture, so the comma
 * only ever separates the bounds.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantrel.GameCore;

/// <summary>A range of floats whose bounds are kept as given.</summary>
public readonly partial record struct FloatRange(float min, float max)
{
    public float interval => MathF.Abs(max - min);

    public static implicit operator FloatRange(float v) => new(v, v);

    /// <summary>
    /// Both ends count as inside, and (5,2) accepts 3 just as (2,5) does.
    /// </summary>
    public bool IsInRange(float value) => MathF.Min(min, max) <= value && value <= MathF.Max(min, max);

    /// <summary>
    /// Runs from min towards max even when descending: (10,4) at 0.25 gives 8.5, and t above 1
    /// stays at 4.
    /// </summary>
    public float Lerp(float t) => min + (max - min) * Math.Clamp(t, 0f, 1f);

    public FloatRange GetClone() => this;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({min},{max})");

    public override int GetHashCode() => unchecked((min.GetHashCode() * 397) ^ max.GetHashCode());

    /// <summary>Reads the first "(min,max)" of unsigned decimals found in the text.</summary>
    public static FloatRange Parse(string raw)
    {
        var match = Pattern().Match(raw);
        if (!match.Success)
            throw new FormatException($"Can't to parse \"{raw}\" to FloatRange format. It must have next format: (float,float)");
        return new FloatRange(
            float.Parse(match.Groups["min"].Value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture),
            float.Parse(match.Groups["max"].Value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Digits must follow a decimal point but need not precede it: ".5" matches, "5." does not, nor
    /// does a space or sign.
    /// </summary>
    [GeneratedRegex(@"\((?<min>[0-9]*\.?[0-9]+)\,(?<max>[0-9]*\.?[0-9]+)\)")]
    private static partial Regex Pattern();
}
