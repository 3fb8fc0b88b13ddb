using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>Picks the swap a player makes: two special chips into their mix, else the one that lines up most for the goals; or any of these at all.</summary>
public sealed class SwapMoves(AutoplayPolicy policy, int seed)
{
    readonly Random chance = new(seed);

    /// <summary>The slot to drag and the side to drag it to, or none when the board offers no move.</summary>
    public (int2 From, Side Towards)? Pick(MatchThreeSwapRule rule)
    {
        // A tutorial may open only the cells of the move it shows; a player can make no other.
        var matches = rule.FindMoves().Where(static move => Open(move.from) && Open(move.to)).ToList();
        var mixes = Mixes(rule);
        if (matches.Count + mixes.Count == 0)
            return null;
        if (policy == AutoplayPolicy.Best)
            return mixes.Count > 0 ? mixes[chance.Next(mixes.Count)] : Swap(matches.MaxBy(static move => move.potencial + GoalWorth.Of(move.solution?.contents.Select(static content => content.slot).OfType<Slot>() ?? []))!);
        var pick = chance.Next(matches.Count + mixes.Count);
        return pick < mixes.Count ? mixes[pick] : Swap(matches[pick - mixes.Count]);
    }

    /// <summary>Every two free special chips side by side that the rule mixes when one is dragged onto the other.</summary>
    static List<(int2 From, Side Towards)> Mixes(MatchThreeSwapRule rule) =>
        [.. Slot.allActive.Values
            .Where(static slot => slot.block is null && slot.chip is IBomb && Slot.IsInteractive(slot))
            .SelectMany(static slot => Utils.straightSides.Select(side => (slot, side, near: slot[side])))
            .Where(pair => pair.near is { isActiveSlot: true, block: null, chip: { } other } && Slot.IsInteractive(pair.near)
                && BombMix.Find(rule.bombMixes, pair.slot.chip!.Name, other.Name) is not null)
            .Select(static pair => (pair.slot.position, pair.side))];

    static (int2 From, Side Towards) Swap(MatchThreeSwapRule.Move move) => (move.from, SideOf(move.to - move.from));

    static bool Open(int2 cell) => Slot.HasSlot(cell) is not { } slot || Slot.IsInteractive(slot);

    static Side SideOf(int2 step) => Utils.straightSides.First(side => Utils.X(side) == step.x && Utils.Y(side) == step.y);
}

/// <summary>How the autoplayer chooses among the moves a board offers.</summary>
public enum AutoplayPolicy
{
    Best,
    Random,
}
