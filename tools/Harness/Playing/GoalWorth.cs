using Wendelmoor.Board;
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
}
