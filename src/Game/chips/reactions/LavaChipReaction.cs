using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>Lava takes over one neighbouring chip after every move in which no lava went.</summary>
public sealed class LavaChipReaction : SpreadReaction
{
    public override int GetPriority() => 0;

    protected override bool TakeCrushed()
    {
        var crushed = LavaChip.crushed;
        LavaChip.crushed = false;
        return crushed;
    }

    protected override bool IsSource(Slot slot) => slot.GetCurrentContent() is LavaChip;

    protected override bool CanTake(Slot slot) => slot.chip is { destroyable: not null };

    protected override void Take(Slot slot)
    {
        slot.chip?.Hide();
        FieldAssistant.Add<LavaChip>(slot, ItemColor.Unknown);
    }
}
