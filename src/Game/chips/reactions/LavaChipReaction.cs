using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>Lava takes over one neighbouring chip after every move in which no lava went.</summary>
public sealed class LavaChipReaction : SpreadReaction<LavaChip>
{
    public override int GetPriority() => 0;

    protected override ref bool Crushed => ref LavaChip.crushed;

    protected override bool CanTake(Slot slot) => slot.chip is { destroyable: not null };

    /// <summary>The chip taken hides under the lava that takes its place.</summary>
    protected override void Take(Slot slot)
    {
        slot.chip?.Hide();
        base.Take(slot);
    }
}
