using System.Globalization;
using System.Text.RegularExpressions;

namespace Wendelmoor.Harness;

/// <summary>A button as the game's play trace lists it: its node's path, its label and its place in the game's picture, from its lower left.</summary>
public sealed partial record TracedButton(string Path, string Label, (float X, float Y) At)
{
    /// <summary>The button of a "button" line, or null when the line is another.</summary>
    public static TracedButton? Parse(string line) => ButtonLine().Match(line) is { Success: true } found
        ? new TracedButton(found.Groups["path"].Value, found.Groups["label"].Value,
            (float.Parse(found.Groups["x"].Value, CultureInfo.InvariantCulture), float.Parse(found.Groups["y"].Value, CultureInfo.InvariantCulture)))
        : null;

    [GeneratedRegex("""button (?<path>\S+) "(?<label>[^"]*)" at \((?<x>-?\d+), (?<y>-?\d+)\)""")]
    private static partial Regex ButtonLine();
}
