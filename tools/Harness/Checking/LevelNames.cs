using System.Xml;
using System.Xml.Linq;

namespace Wendelmoor.Harness;

/// <summary>The template names a level file uses: its rule and bonus, its goals, its add-ons and the contents of its slots, each with its line.</summary>
public static class LevelNames
{
    public static IEnumerable<(string Name, int Line)> In(XDocument level)
    {
        if (level.Root is not { } root)
            yield break;
        IEnumerable<XAttribute?> named =
        [
            root.Attribute("type"),
            root.Attribute("bonus"),
            .. root.Elements("goals").Elements("goal").Select(goal => goal.Attribute("type")),
            .. root.Elements("extensions").Elements("exten").Select(addOn => addOn.Attribute("type")),
            .. root.Elements("slots").Elements("slot").Elements("c").Select(content => content.Attribute("name")),
        ];
        foreach (var attribute in named)
        {
            if (attribute is { Value.Length: > 0 })
                yield return (attribute.Value, attribute is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0);
        }
    }
}
