/*
 * Lets the player pick a slot through Aim, then holds the runner in gravity mode while the rule
 * shuffles the board and the chips come to rest.
 */
using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>Spins every loose piece of the board into new places, once the player taps one of them.</summary>
public sealed class TornadoBooster : AimedBooster
{
    const float Pause = 0.1f;

    public const string MixingKey = KeyPrefix + "mixing";

    public override IEnumerable<string> RequriedLocalizationKeys() => [.. base.RequriedLocalizationKeys(), Key(MixingKey)];

    protected override bool IsTarget(Slot candidate) => candidate.block is null && ItemColorUtils.IsPhysicalColor(candidate.color);

    public override IEnumerator Logic()
    {
        yield return Aim();
        // Without a rule there is nothing to shuffle, so that case leaves the same way as a
        // cancelled aim, with the runner's mode cleared.
        if (canceled || Rule is not { } rule)
        {
            Runner?.boosterMode = null;
            yield break;
        }
        Runner?.boosterMode = PlayingMode.Gravity;
        yield return Wait.Seconds(Pause);
        rule.Shuffle(false);
        yield return Wait.Seconds(Pause);
        // Looks again every 0.1 seconds, so the mode is given back only after a check finds no
        // chip falling.
        while (GetAll<IChip>().Exists(static chip => chip.falling))
            yield return Wait.Seconds(Pause);
        Runner?.boosterMode = null;
    }
}
