/*
 * Polls the rule once a frame until it is in Wait and lists a move, then starts the rule's own
 * swap routine for the chosen move and pauses.
 */
using System.Collections;
using Wendelmoor.Board;

namespace Wendelmoor.Session;

/// <summary>Plays swap levels: of the listed swaps, the one whose match is worth most to the goals, or any.</summary>
public sealed class MatchThreeSwapAIPlayer : AIPlayer
{
    public override bool IsSuitableFor(SessionInfo session) => session.rule is MatchThreeSwapRule;

    protected override IEnumerator Play(SessionInfo session, bool best)
    {
        var rule = (MatchThreeSwapRule)session.rule!;
        while (true)
        {
            if (rule.GetMode() != PlayingMode.Wait || rule.FindMoves() is not { Count: > 0 } moves)
            {
                yield return null;
                continue;
            }
            var move = Choose(moves, best, move => Worth(session, move));
            if (Slot.allActive.GetValueOrDefault(move.from) is { } from && Slot.allActive.GetValueOrDefault(move.to) is { } to)
                rule.StartRoutine(rule.SwapByPlayerRoutine(from, to));
            yield return Pause();
        }
    }

    /// <summary>
    /// Both cells' match sizes count, but goal worth comes only from the larger match: sizes 3 and
    /// 4 give 7 plus Assess of the four contents, where one without a slot adds 0.
    /// </summary>
    private static int Worth(SessionInfo session, MatchThreeSwapRule.Move move) =>
        move.potencial + (move.solution?.contents.Sum(content => content.slot is { } slot ? Assess(session, slot) : 0) ?? 0);
}
