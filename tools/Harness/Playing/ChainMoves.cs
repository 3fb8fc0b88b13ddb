using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>Picks the chain a player draws on a chain board: the run of one colour worth most to the goals through straight neighbours it finds, or a random one.</summary>
public sealed class ChainMoves(AutoplayPolicy policy, int seed)
{
    readonly Random chance = new(seed);

    /// <summary>The cells to draw through, in order, or none when no two touching slots share a colour.</summary>
    public List<int2>? Pick(MatchChainRule rule)
    {
        var starts = Slot.allActive.Values.Where(static slot => ItemColorUtils.IsMatchableColor(slot.color) && Slot.IsInteractive(slot)).ToList();
        var chains = new List<List<Slot>>();
        foreach (var start in starts)
        {
            if (Walk([start], rule.maxStackSize) is { Count: > 1 } chain)
                chains.Add(chain);
        }
        if (chains.Count == 0)
            return null;
        var picked = policy == AutoplayPolicy.Best ? chains.MaxBy(static chain => chain.Count + GoalWorth.Of(chain))! : chains[chance.Next(chains.Count)];
        return [.. picked.Select(static slot => slot.position)];
    }

    /// <summary>Extends the chain, neighbour by neighbour in a shuffled order, as far as it goes up to the limit.</summary>
    List<Slot> Walk(List<Slot> chain, int limit)
    {
        while (chain.Count < limit)
        {
            var last = chain[^1];
            var next = Utils.straightSides.Select(side => last[side])
                .Where(near => near is { isActiveSlot: true } && !chain.Contains(near) && Slot.IsInteractive(near) && Joins(chain, near))
                .OrderBy(_ => chance.Next()).FirstOrDefault();
            if (next is null)
                break;
            chain.Add(next);
        }
        return chain;
    }

    static bool Joins(List<Slot> chain, Slot near)
    {
        var color = chain.Select(static slot => slot.color).FirstOrDefault(static color => color != ItemColor.Universal, ItemColor.Universal);
        return ItemColorUtils.IsMatchWith(color, near.color) && (near.color == color || near.color == ItemColor.Universal || color == ItemColor.Universal);
    }
}
