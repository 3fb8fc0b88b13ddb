using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>Lets the player touch only the listed cells, or, with disable, every cell again; from the dialogue's start no cell can be touched until a step opens some.</summary>
public sealed class ActionLimitInteraction : ActionInfo
{
    public List<int2> slots = [];
    public bool disable;

    public override void OnDialogueStart() => Slot.interactive = [];

    public override IEnumerator Logic()
    {
        Slot.interactive = disable ? null : [.. slots];
        yield break;
    }

    public override void OnDialogueComplete() => Slot.interactive = null;

    public override void Serialize(XElement element)
    {
        WriteCells(element, "slots", slots);
        element.SetAttributeValue("disable", Bool(disable));
    }

    public override void Deserialize(XElement element)
    {
        slots = ReadCells(element, "slots");
        disable = ReadBool(element, "disable", disable);
    }
}
