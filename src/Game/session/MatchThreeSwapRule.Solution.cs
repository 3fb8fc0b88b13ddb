using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Session;

public sealed partial class MatchThreeSwapRule
{
    /// <summary>One match found around one slot: its contents, the analysed slot's first, its colour and its shape.</summary>
    public sealed class Solution
    {
        public int count;

        /// <summary>The match's worth: its number of contents.</summary>
        public int potential;

        public ItemColor color;
        public List<ISlotContent> contents = [];

        /// <summary>The special chip the match leaves behind, or none.</summary>
        public IChip? bomb;

        /// <summary>Where the special chip appears, and where the matched chips slide to.</summary>
        public Slot? bombSlot;

        public int x;
        public int y;
        public bool vertical;
        public bool horizontal;
        public bool square;

        /// <summary>
        /// The slot the match gathers at: a swapped cell of it, else a square's analysed cell, else a line crossing,
        /// else the middle content; a content must meet the condition where one is given.
        /// </summary>
        public Slot? GetCenteredSlot(Func<ISlotContent, bool>? condition = null)
        {
            bool Fits(ISlotContent content) => condition is null || condition(content);

            foreach (var content in contents)
            {
                if (Fits(content) && content.slot is { } home && lastSwaped.Contains(home))
                    return home;
            }
            if (square)
            {
                if (Slot.HasSlot(x, y) is { } analysed && analysed.GetCurrentContent() is { } own && Fits(own))
                    return analysed;
                return (Utils.GetRandom(contents.FindAll(Fits)) ?? Utils.GetRandom(contents))?.slot;
            }
            if (horizontal && vertical)
                return contents.TrueForAll(Fits) ? contents.Find(IsCrossing)?.slot : null;
            var middle = contents.Count > 0 ? contents[count / 2] : null;
            if (middle is not null && !Fits(middle))
                middle = Utils.GetRandom(contents.FindAll(Fits));
            return middle?.slot;
        }

        /// <summary>Every content stands in this content's row or column.</summary>
        private bool IsCrossing(ISlotContent centre) =>
            centre.slot is { } home && contents.TrueForAll(content => content.slot is { } other && (other.x == home.x || other.y == home.y));
    }
}
