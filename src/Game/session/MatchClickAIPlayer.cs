using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;

namespace Wendelmoor.Session;

/// <summary>Plays tap levels: of the groups on the board, the one worth most to the goals, or any; with no group left, a special chip.</summary>
public sealed class MatchClickAIPlayer : AIPlayer
{
    public override bool IsSuitableFor(SessionInfo session) => session.rule is MatchClickRule;

    protected override IEnumerator Play(SessionInfo session, bool best)
    {
        var rule = (MatchClickRule)session.rule!;
        while (true)
        {
            while (rule.GetMode() != PlayingMode.Wait)
                yield return null;
            if (Pick(session, rule, best) is { } slot)
                rule.StartRoutine(rule.Match(slot));
            while (rule.GetMode() == PlayingMode.Wait)
                yield return null;
            yield return Pause();
        }
    }

    /// <summary>A slot of the chosen group; with no group, the slot of a special chip, which a tap sets off.</summary>
    public static Slot? Pick(SessionInfo session, MatchClickRule rule, bool best)
    {
        if (rule.FindMoves() is { Count: > 0 } groups)
            return Utils.GetRandom(Choose(groups, best, group => group.Sum(slot => Assess(session, slot))));
        return Utils.GetRandom(ILiveContent.GetAll<IChip>(static chip => chip is IBomb && chip.slot is { isActiveSlot: true }))?.slot;
    }
}
