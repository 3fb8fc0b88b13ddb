using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>Puts a chip of a template, such as a bomb, into each listed cell in turn, keeping the colour of the chip it replaces.</summary>
public sealed class ActionAddBomb : ActionInfo
{
    public IChip? template;
    public List<int2> slots = [];

    public override IEnumerator Logic()
    {
        if (template is null)
            yield break;
        foreach (var cell in slots)
        {
            if (!Slot.all.ContainsKey(cell))
                continue;
            FieldAssistant.Add(template, cell, ItemColor.Unknown);
            yield return Wait.Seconds(0.2f);
        }
    }

    public override void Serialize(XElement element)
    {
        if (template is not null)
            element.SetAttributeValue("prefab", template.Node.Name);
        WriteCells(element, "slots", slots);
    }

    public override void Deserialize(XElement element)
    {
        if (element.Attribute("prefab") is { } prefab)
            template = Content.GetPrefab<IChip>(prefab.Value);
        slots = ReadCells(element, "slots");
    }
}
