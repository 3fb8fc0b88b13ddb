using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>What clearing some slots is worth to the level's unfinished goals, weighed as the game's own autoplayer weighs a slot.</summary>
public static class GoalWorth
{
    public static int Of(IEnumerable<Slot> slots)
    {
        if (SessionInfo.current is not { } session)
            return 0;
        var open = session.GetGoals().Where(static goal => !goal.IsComplete()).ToList();
        return slots.Sum(slot => open.Sum(goal => goal.GetAssess(slot)));
    }

    /// <summary>
    /// What a burst of a group is worth: its own slots, and the ice, sandwiches and stones on the cells beside it, which
    /// a match next to them breaks. On a tap board these are never in a group, so without them the goals that ask for
    /// them would not be seen at all.
    /// </summary>
    public static int OfBurst(IReadOnlyCollection<Slot> group) =>
        Of(group.Concat(group
            .SelectMany(static slot => Utils.straightSides.Select(side => Slot.HasSlot(slot.position + side)))
            .OfType<Slot>()
            .Where(near => !group.Contains(near) && near.GetCurrentContent() is Ice or Sandwich or StoneChip)
            .Distinct()));
}
