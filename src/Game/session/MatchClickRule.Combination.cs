using Vantrel.GameCore;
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
            if (area.Around(contents.Where(static content => content.slot is not null).Select(static content => content.slot!.position)) is not { } extent)
                return false;
            var (columns, rows) = (extent.width - 1, extent.height - 1);
            if (contents.Count < minCount || rows < minVCount || columns < minHCount)
                return false;
            return minVCount == minHCount || (columns <= rows) == vert;
        }
    }
}
