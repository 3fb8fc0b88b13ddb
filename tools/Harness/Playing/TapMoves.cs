using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>Picks the cell a player taps on a tap board: a chip of the group worth most to the goals, or of any group; with no group left, a special chip.</summary>
public sealed class TapMoves(AutoplayPolicy policy, int seed)
{
    readonly Random chance = new(seed);

    public int2? Pick(MatchClickRule rule)
    {
        var groups = rule.FindMoves().Select(static group => group.Where(Slot.IsInteractive).ToList()).Where(static group => group.Count > 0).ToList();
        if (groups.Count > 0)
        {
            var group = policy == AutoplayPolicy.Best ? groups.MaxBy(static group => group.Count + GoalWorth.OfBurst(group))! : groups[chance.Next(groups.Count)];
            return group[chance.Next(group.Count)].position;
        }
        var bombs = Slot.allActive.Values.Where(static slot => slot.GetCurrentContent() is IBomb && Slot.IsInteractive(slot)).ToList();
        return bombs.Count > 0 ? bombs[chance.Next(bombs.Count)].position : null;
    }
}
