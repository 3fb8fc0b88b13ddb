using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Session;

public sealed partial class MatchChainRule
{
    /// <summary>One row of the chain rule's combination table: the special chip a chain of a size and shape earns.</summary>
    /// <remarks>Spans count rows and columns: four slots in a row span one row and four columns.</remarks>
    public sealed class Combination
    {
        public IChip? bomb;
        public int minCount = 4;
        public int minVCount = 1;
        public int minHCount = 1;

        /// <summary>With unequal spans: the chain must span at least as many rows as columns (true) or more columns than rows (false).</summary>
        public bool vert;

        public bool IsSuitable(IReadOnlyCollection<Slot> slots)
        {
            if (area.Around(slots.Select(static slot => slot.position)) is not { } span)
                return false;
            if (slots.Count < minCount || span.height < minVCount || span.width < minHCount)
                return false;
            return minVCount == minHCount || (span.width <= span.height) == vert;
        }
    }
}
