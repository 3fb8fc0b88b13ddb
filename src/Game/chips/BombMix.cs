using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>One row of the mix table: two chip templates, in either order, and the mix they make together.</summary>
public sealed record BombMix(IChip firstBomb, IChip secondBomb, IChipMix mix)
{
    public Pair pair => new(firstBomb.Name, secondBomb.Name);

    public (IChip, IChip) refPair => (firstBomb, secondBomb);

    /// <summary>Two rows are one when they pair the same two templates, whatever the order.</summary>
    public sealed class Comparer : IEqualityComparer<BombMix>
    {
        public bool Equals(BombMix? x, BombMix? y) => x is not null && y is not null && x.pair == y.pair;

        public int GetHashCode(BombMix row) => row.pair.GetHashCode();
    }

    /// <summary>The first row of the table that pairs these two names, in either order; none when they do not mix.</summary>
    public static BombMix? Find(IEnumerable<BombMix> table, string first, string second)
    {
        var wanted = new Pair(first, second);
        return table.FirstOrDefault(row => row.pair == wanted);
    }
}
