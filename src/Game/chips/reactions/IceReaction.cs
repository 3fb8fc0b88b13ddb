using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>Ice spreads to one neighbouring chip after every move that crushed none.</summary>
public sealed class IceReaction : SpreadReaction<Ice>
{
    public override int GetPriority() => 1;

    protected override ref bool Crushed => ref Ice.crushed;

    protected override bool CanTake(Slot slot) => slot.chip is not null;
}
