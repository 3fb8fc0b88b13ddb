using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>Scatters rainbow pearls over the board as the level starts, and leaves a provider that brings two or three more every fifth move.</summary>
public sealed class PearlBooster : ISingleUseBooster, ILevelRuleExclusive
{
    const int Period = 5;
    static readonly IntRange Batch = new(2, 3);

    public int pearlsCount = 5;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchThreeSwapRule or MatchClickRule or MatchChainRule;

    public override IEnumerator Logic()
    {
        if (Content.GetPrefab<Pearl>() is not { } pearl)
            yield break;
        var provider = new ChipsProvider(Period, Batch, [pearl]);
        yield return provider.AddChips(pearlsCount);
        SessionInfo.current?.AddReaction(provider);
    }
}
