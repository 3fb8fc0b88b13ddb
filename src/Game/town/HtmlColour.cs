using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>Reads colours written as the web writes them: "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or one of the basic colour names.</summary>
public static class HtmlColour
{
    static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000",
        ["silver"] = "#c0c0c0",
        ["gray"] = "#808080",
        ["grey"] = "#808080",
        ["white"] = "#ffffff",
        ["maroon"] = "#800000",
        ["red"] = "#ff0000",
        ["purple"] = "#800080",
        ["fuchsia"] = "#ff00ff",
        ["magenta"] = "#ff00ff",
        ["green"] = "#008000",
        ["lime"] = "#00ff00",
        ["olive"] = "#808000",
        ["yellow"] = "#ffff00",
        ["navy"] = "#000080",
        ["blue"] = "#0000ff",
        ["teal"] = "#008080",
        ["aqua"] = "#00ffff",
        ["cyan"] = "#00ffff",
        ["orange"] = "#ffa500",
    };

    /// <summary>The colour of the text, or false (and transparent black) when it is none of the accepted forms.</summary>
    public static bool TryParse(string? text, out Color colour)
    {
        colour = new Color(0f, 0f, 0f, 0f);
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var written = text.Trim();
        if (Named.TryGetValue(written, out var hex))
            written = hex;
        if (written[0] != '#')
            return false;
        var digits = written[1..];
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(d => new string(d, 2)));
        if (digits.Length == 6)
            digits += "ff";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        colour = new Color(Channel(value, 24), Channel(value, 16), Channel(value, 8), Channel(value, 0));
        return true;
    }

    static float Channel(uint value, int shift) => ((value >> shift) & 0xff) / 255f;
}
