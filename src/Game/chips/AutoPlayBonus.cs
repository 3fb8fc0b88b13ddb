using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>The game plays a move of its own, ten times as fast, with the best swap the board offers.</summary>
public sealed class AutoPlayBonus : CompleteBonus, ILevelRuleExclusive
{
    public const float TimeScale = 10f;

    /// <summary>Points a pass earns when the board has no move and cannot be shuffled into one.</summary>
    public const int StuckPoints = 10;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchThreeSwapRule;

    public override bool IsComplete() => session is not { } playing || playing.OutOfLimit();

    /// <remarks>The time scale is put back however the pass ends, so what follows the bonus runs at its own pace.</remarks>
    public override IEnumerator Logic()
    {
        if (session is not { rule: MatchThreeSwapRule rule } playing)
            yield break;
        var before = Time.Scale;
        Time.Scale = TimeScale;
        try
        {
            while (ISlotContent.gravityLockers.Exists(static locker => Exists(locker)))
                yield return null;
            var moves = rule.FindMoves();
            if (moves.Count == 0)
            {
                if (!rule.Shuffle(false))
                {
                    if (!playing.BurnMove())
                        yield break;
                    playing.AddScorePoint(StuckPoints);
                    yield return Wait.Seconds(0.1f);
                    yield break;
                }
                moves = rule.FindMoves();
            }
            if (Utils.GetMax(moves, static move => move.potencial) is not { } best
                || Slot.allActive.GetValueOrDefault(best.from) is not { } from || Slot.allActive.GetValueOrDefault(best.to) is not { } to)
                yield break;
            playing.BurnMove();
            yield return rule.SwapByPlayerRoutine(from, to);
        }
        finally
        {
            Time.Scale = before;
        }
    }
}
