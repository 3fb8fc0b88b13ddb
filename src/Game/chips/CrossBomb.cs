using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>The line bomb of the swap and chain rules, in a colour of its own that it matches with.</summary>
public sealed class CrossBomb : LineBomb, IColored, INeedToBeSetup
{
    public ItemColor color { get; set; } = ItemColor.Unknown;

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => BombColor.FromEntry(this, entry);

    public void OnSetup(Slot slot) => BombColor.FromSession(this);
}
