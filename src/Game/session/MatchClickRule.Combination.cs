using Wendelmoor.Board;

namespace Wendelmoor.Session;

public sealed partial class MatchClickRule
{
    /// <summary>One row of the tap rule's combination table: the special chip a group of a size and shape leaves, and the picture that tells so.</summary>
    /// <remarks>Extents are differences of cell coordinates: three chips in a row have a horizontal extent of 2 and a vertical one of 0.</remarks>
    public sealed class Combination
    {
        public IChip? bomb;
        public int minCount = 4;
        public int minVCount = 1;
        public int minHCount = 1;

        /// <summary>The picture shown on a group that would leave this row's chip.</summary>
        public string? helper;

        /// <summary>With unequal extents: the group must be at least as tall as wide (true) or wider than tall (false).</summary>
        public bool vert;

        public bool IsSuitable(IReadOnlyCollection<ISlotContent> contents)
        {
            int left = 100, bottom = 100, right = -100, top = -100;
            foreach (var content in contents)
            {
                if (content.slot is not { } home)
                    continue;
                left = Math.Min(left, home.x);
                right = Math.Max(right, home.x);
                bottom = Math.Min(bottom, home.y);
                top = Math.Max(top, home.y);
            }
            var (columns, rows) = (right - left, top - bottom);
            if (contents.Count < minCount || rows < minVCount || columns < minHCount)
                return false;
            return minVCount == minHCount || (columns <= rows) == vert;
        }
    }
}
