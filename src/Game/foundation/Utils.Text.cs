/*
 * Formats text independently of the machine's culture and spaces out code names, the longer
 * NameFormat trimming affixes before calling the shorter.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantrel.GameCore;

public static partial class Utils
{
    /// <summary>A place before a capital letter that is not the first character.</summary>
    public static readonly Regex addSpacesRegex = AddSpaces();

    public static bool IsNullOrEmpty(string? text) => string.IsNullOrEmpty(text);

    public static string FormatText(string text, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, text, values);

    /// <summary>SimpleChip becomes Simple Chip.</summary>
    public static string NameFormat(string name) => addSpacesRegex.Replace(name, " ");

    /// <summary>
    /// The suffix is tested on what the prefix left, so "Chip" with "Chip" as both ends up empty,
    /// not cut twice.
    /// </summary>
    public static string NameFormat(string name, string prefix, string suffix, bool addSpaces)
    {
        if (prefix.Length > 0 && name.StartsWith(prefix, StringComparison.Ordinal))
            name = name[prefix.Length..];
        if (suffix.Length > 0 && name.EndsWith(suffix, StringComparison.Ordinal))
            name = name[..^suffix.Length];
        return addSpaces ? NameFormat(name) : name;
    }

    public static string Join(IEnumerable<string> values, string separator) => string.Join(separator, values);

    /// <summary>
    /// Both lookarounds have zero width, so Replace inserts a space and loses no letter; "UIPanel"
    /// becomes "U I Panel".
    /// </summary>
    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex AddSpaces();
}
