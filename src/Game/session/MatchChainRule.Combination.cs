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
            int left = 100, bottom = 100, right = -100, top = -100;
            foreach (var slot in slots)
            {
                left = Math.Min(left, slot.x);
                right = Math.Max(right, slot.x);
                bottom = Math.Min(bottom, slot.y);
                top = Math.Max(top, slot.y);
            }
            var (columns, rows) = (right - left + 1, top - bottom + 1);
            if (slots.Count < minCount || rows < minVCount || columns < minHCount)
                return false;
            return minVCount == minHCount || (columns <= rows) == vert;
        }
    }
}
