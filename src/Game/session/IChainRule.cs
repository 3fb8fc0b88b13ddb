using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Session;

/// <summary>What the board's contents read of a rule that draws chains: the slots of the chain being drawn and its colour.</summary>
public interface IChainRule
{
    List<Slot> slot_stack { get; }

    ItemColor GetStackColor();
}
