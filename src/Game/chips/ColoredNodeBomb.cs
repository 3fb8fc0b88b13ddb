using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>A colour bomb with a colour of its own: its rays aim at that colour, and it can take part in a match of it.</summary>
public sealed class ColoredNodeBomb : NodeBomb, IColored, INeedToBeSetup
{
    public ItemColor color { get; set; } = ItemColor.Unknown;

    protected override ItemColor ownColor => color;

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => BombColor.FromEntry(this, entry);

    public void OnSetup(Slot slot) => BombColor.FromSession(this);
}
