using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;

namespace Wendelmoor.Board;

/// <summary>A modifier that creates a chip in its own slot whenever the slot is empty while chips fall: plain chips, or the special kinds its design allows.</summary>
public sealed partial class SlotGenerator : ChipGenerator, IDefaultSlotContent
{
    /// <summary>Colours of the next plain chips, used first to last; filled only when a stored session is read back.</summary>
    public readonly List<ItemColor> charge = [];

    private IChip? plain;

    /// <summary>A generator belongs in a new designed slot of the top row.</summary>
    public bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slot) =>
        slot.position.y == (design.deep ? design.deepHeight : design.height) - 1;

    public override void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        foreach (var controller in probabilityChips.Values)
            controller.Read(entry, slot.position);
        foreach (var controller in conditionChips.Values)
            controller.Read(entry, slot.position);
        StartGenerating();
    }

    /// <summary>The plain chip is the first registered chip that a new slot may hold by default.</summary>
    protected override bool CanGenerate() => (plain = Content.GetPrefab<IChip>(chip => chip is IDefaultSlotContent)) is not null;

    /// <summary>A stored colour first, else the first special kind allowed here, else a plain chip that picks its own colour.</summary>
    protected override void Generate(Slot home)
    {
        if (charge.Count > 0)
        {
            var color = charge[0];
            charge.RemoveAt(0);
            FieldAssistant.CreateNewContent(plain!, home, Vector3.Zero, color);
            return;
        }
        foreach (var controller in generatedChips)
        {
            if (controller.CanItBeGenerated(home.position))
            {
                FieldAssistant.CreateNewContent(controller.chip, home, Vector3.Zero, ItemColor.Unknown);
                return;
            }
        }
        FieldAssistant.CreateNewContent(plain!, home, Vector3.Zero, ItemColor.Unknown);
    }

    public override void Serialize(XElement element)
    {
        var cell = slot?.position ?? int2.zero;
        foreach (var (name, controller) in probabilityChips)
        {
            var value = controller.mask.GetValueOrDefault(cell).ToString("F2", CultureInfo.InvariantCulture);
            element.Add(new XElement(Utils.FormatText(GeneratedWithProbability.keyFormat, name), new XAttribute("value", value)));
        }
        foreach (var (name, controller) in conditionChips)
        {
            var value = controller.mask.GetValueOrDefault(cell) ? "1" : "0";
            element.Add(new XElement(Utils.FormatText(GeneratedWithCondition.keyFormat, name), new XAttribute("value", value)));
        }
        if (charge.Count > 0)
            element.Add(new XElement("charge", string.Join(";", charge.Select(color => ((int)color).ToString(CultureInfo.InvariantCulture)))));
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
        foreach (var name in probabilityChips.Keys)
        {
            var key = Utils.FormatText(GeneratedWithProbability.keyFormat, name);
            if (element.Element(key)?.Attribute("value") is { } value)
                entry[key].Float = float.Parse(value.Value, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        foreach (var name in conditionChips.Keys)
        {
            var key = Utils.FormatText(GeneratedWithCondition.keyFormat, name);
            if (element.Element(key)?.Attribute("value") is { } value)
                entry[key].Bool = value.Value == "1";
        }
        charge.Clear();
        if (element.Element("charge") is { Value.Length: > 0 } colors)
            charge.AddRange(colors.Value.Split(';').Select(color => (ItemColor)int.Parse(color, CultureInfo.InvariantCulture)));
    }
}
