using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Session;

public abstract partial class LevelRule
{
    private const int ShuffleTries = 100;

    /// <summary>
    /// Deals the shufflable chips of the board out again until no match stands ready and a move exists; answers whether
    /// that happened. Immediate, the chips jump to their new slots; otherwise they travel there.
    /// </summary>
    /// <remarks>After the last failed try the chips keep the last order tried.</remarks>
    public bool Shuffle(bool immediate)
    {
        var slots = new List<Slot>();
        var chips = new List<IChip>();
        foreach (var slot in Slot.allActive.Values)
        {
            if (slot.GetCurrentContent() is IChip chip and IShuffled && ItemColorUtils.IsPhysicalColor(slot.color))
            {
                slots.Add(slot);
                chips.Add(chip);
            }
        }
        for (var attempt = 0; attempt < ShuffleTries; attempt++)
        {
            foreach (var slot in slots)
                slot.chip = null;
            chips = Utils.Unsort(chips);
            for (var i = 0; i < slots.Count; i++)
            {
                chips[i].toLand = !immediate;
                slots[i].chip = chips[i];
            }
            if (IsThereAnySolutions() || !IsThereAnyMoves())
                continue;
            if (immediate)
            {
                foreach (var chip in chips)
                    chip.Node.LocalPosition = System.Numerics.Vector3.Zero;
            }
            return true;
        }
        return false;
    }
}
