/*
 * Picks the glass entries out of a level's slots and yields the rounded layer and file line of
 * each one out of range, for ContentCheck to report.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Wendelmoor.Harness;

/// <summary>Glass whose designed layers lie outside one to three; the game clamps them, and the level's author should know.</summary>
public static class GlassLayers
{
    public const int Most = 3;

    public static IEnumerable<(int Layer, int Line)> OutOfRange(XDocument level)
    {
        var glass = level.Root?.Elements("slots").Elements("slot").Elements("c").Where(static c => (string?)c.Attribute("name") == "Glass") ?? [];
        foreach (var entry in glass)
        {
            var parameter = entry.Elements("p").FirstOrDefault(static p => (string?)p.Attribute("name") == "layer");
            // A missing or unreadable value counts as 0 and is therefore reported. Rounding comes
            // before the range test: 3.4 becomes 3 and passes, 3.5 becomes 4 and does not.
            var layer = parameter?.Attribute("value") is { } value && double.TryParse(value.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? (int)Math.Round(number)
                : 0;
            if (layer is < 1 or > Most)
                yield return (layer, entry is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0);
        }
    }
}
