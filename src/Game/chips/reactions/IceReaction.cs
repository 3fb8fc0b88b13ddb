using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>Ice spreads to one neighbouring chip after every move that crushed none.</summary>
public sealed class IceReaction : SpreadReaction
{
    public override int GetPriority() => 1;

    protected override bool TakeCrushed()
    {
        var crushed = Ice.crushed;
        Ice.crushed = false;
        return crushed;
    }

    protected override bool IsSource(Slot slot) => slot.GetCurrentContent() is Ice;

    protected override bool CanTake(Slot slot) => slot.chip is not null;

    protected override void Take(Slot slot) => FieldAssistant.Add<Ice>(slot, ItemColor.Unknown);
}
