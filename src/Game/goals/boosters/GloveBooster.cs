/*
 * Waits for Aim to set the slot, then hits it unless the aiming was cancelled.
 */
using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Goals.Boosters;

/// <summary>Knocks out the one piece the player taps.</summary>
public sealed class GloveBooster : AimedBooster
{
    protected override bool IsTarget(Slot candidate) => ItemColorUtils.IsPhysicalColor(candidate.color);

    public override IEnumerator Logic()
    {
        yield return Aim();
        if (!canceled && slot is not null && Rule is { } rule)
        {
            rule.matchDate++;
            slot.HitAndScore();
        }
        // A target left here would end another Aim on this instance without a tap.
        slot = null;
        Runner?.boosterMode = null;
    }
}
