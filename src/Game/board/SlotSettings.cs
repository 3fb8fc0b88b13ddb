using System.Xml.Linq;
using Vantrel.GameCore;

namespace Wendelmoor.Board;

/// <summary>One designed slot: its cell and its contents in file order.</summary>
public sealed class SlotSettings
{
    public int2 position;
    public List<SlotContent> content = [];

    public SlotSettings(int2 position)
    {
        this.position = position;
    }

    /// <summary>The first chip entry; setting it replaces every chip entry by the new one, appended last.</summary>
    public SlotContent? chip
    {
        get => First(SlotContent.Type.Chip);
        set => Replace(SlotContent.Type.Chip, value);
    }

    /// <summary>The first block entry; setting it replaces every block entry by the new one, appended last.</summary>
    public SlotContent? block
    {
        get => First(SlotContent.Type.Block);
        set => Replace(SlotContent.Type.Block, value);
    }

    /// <summary>The block when there is one, else the chip: what a hit on this slot would reach first.</summary>
    public SlotContent? current => block ?? chip;

    public bool HasContent(string name) => content.Exists(entry => entry.name == name);

    public SlotContent? GetSlotContent(string name) => content.Find(entry => entry.name == name);

    /// <summary>A deep copy whose chip entry and then block entry stand after the other entries.</summary>
    public SlotSettings Clone()
    {
        var copy = new SlotSettings(position) { content = content.ConvertAll(entry => entry.Clone()) };
        copy.chip = copy.chip;
        copy.block = copy.block;
        return copy;
    }

    /// <summary>Reads a slot element; only its "c" children are contents.</summary>
    public static SlotSettings Deserialize(XElement element) =>
        new(LevelXml.Cell(element, "position"))
        {
            content = element.Elements("c").Select(SlotContent.Deserialize).ToList(),
        };

    public XElement Serialize(string elementName = "slot") =>
        new(elementName,
            new XAttribute("position", position.ToString()),
            content.Select(entry => entry.Serialize()));

    private SlotContent? First(SlotContent.Type type) => content.Find(entry => entry.type == type);

    private void Replace(SlotContent.Type type, SlotContent? value)
    {
        content.RemoveAll(entry => entry.type == type);
        if (value is null)
            return;
        value.type = type;
        content.Add(value);
    }
}
