using System.Xml.Linq;
using Vantrel.GameCore;

namespace Wendelmoor.Board;

/// <summary>One designed object that covers several slots, placed by its anchor cell.</summary>
public sealed class BigObjectSettings
{
    public SlotContent content;
    public int2 position;

    public BigObjectSettings(SlotContent content, int2 position)
    {
        this.content = content;
        this.position = position;
    }

    public BigObjectSettings Clone() => new(content.Clone(), position);

    /// <summary>Reads a big-object element: its anchor and exactly one "c" child.</summary>
    public static BigObjectSettings Deserialize(XElement element)
    {
        var position = LevelXml.Cell(element, "position");
        var contents = element.Elements("c").ToList();
        if (contents.Count != 1)
            throw LevelFormatException.At(element, $"a big object holds exactly one <c>, not {contents.Count}");
        return new BigObjectSettings(SlotContent.Deserialize(contents[0]), position);
    }

    public XElement Serialize(string elementName = "bigObject") =>
        new(elementName, new XAttribute("position", position.ToString()), content.Serialize());
}
