using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>
/// The tap rule's colour bomb: its slot shows no colour, so it never joins a group, but it keeps a hidden colour that
/// its rays always aim at, whatever it is mixed with.
/// </summary>
public sealed class NodeGrayBomb : NodeBomb, IColored, INeedToBeSetup
{
    /// <summary>The hidden colour, which its picture shows.</summary>
    public ItemColor targetColor2 = ItemColor.Unknown;

    /// <summary>Reads as no colour; what is written becomes the hidden colour.</summary>
    public ItemColor color
    {
        get => ItemColor.Unknown;
        set => targetColor2 = value;
    }

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => ISlotContent.Repaint(this, entry["color"].ItemColor);

    /// <summary>A bomb made with a hidden colour keeps it as it is; one made without draws one of the session's.</summary>
    public void OnSetup(Slot slot)
    {
        if (!ItemColorUtils.IsPhysicalColor(targetColor2))
            BombColor.FromSession(this);
    }

    public override List<Slot> GetTargets(IChip? secondChip)
    {
        targetColor = targetColor2;
        return Targets(secondChip, targetColor2);
    }

    public override void Serialize(XElement element) => element.SetAttributeValue("color", (int)targetColor2);
}
