/*
 * Hits the active slots around the second chip's cell in two timed waves. Prepare has to run
 * first, as it stores the centre, the tint and the summed rewards that Destroying and the effect
 * hook read.
 */
using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>The ring blast of two square bombs: the eight cells around the centre, then the sixteen of the ring beyond.</summary>
public sealed class BigExplosionMix : IChipMix
{
    public const float RingDelay = 0.1f;

    public int2 position;
    public ItemColor color = ItemColor.Unknown;
    public int score;

    public override void Prepare(IChip firstChip, IChip secondChip)
    {
        // A second chip without a slot leaves the centre unchanged, (0, 0) by default.
        position = secondChip.slot?.position ?? position;
        score += Reward(firstChip) + Reward(secondChip);
        if (firstChip is IColored paint)
            color = paint.color;
    }

    private static int Reward(IChip chip) => chip is IDestroyable destroyable ? destroyable.destroyReward : 0;

    public override void OnCreateDestroyingEffect(IEffect effect)
    {
        if (ItemColorUtils.IsPhysicalColor(color))
            effect.Repaint(color);
    }

    public override IEnumerator Destroying()
    {
        IChip.Explode(Position, 8f, 60f);
        // Both rings are picked before the first hit, so one context can cover them; the centre,
        // at distance 0, is in neither.
        var inner = Ring(1);
        var outer = Ring(2);
        var context = new HitContext(inner.Concat(outer), HitReason.BombExplosion);
        HitRing(inner, context);
        yield return Wait.Seconds(RingDelay);
        HitRing(outer, context);
        yield return Wait.Seconds(RingDelay);
        // Shows the two chips' rewards only; the ring slots score through HitAndScore.
        ScoreEffect.ShowScore(Position, score, color, 1f);
    }

    private List<Slot> Ring(int distance) =>
        [.. Slot.allActive.Values.Where(slot => slot.position.EightSideDistanceTo(position) == distance)];

    private static void HitRing(List<Slot> ring, HitContext context)
    {
        foreach (var slot in ring)
        {
            // The outer ring was picked before a delay, so a slot may be gone or inactive by now.
            if (Exists(slot) && slot.isActiveSlot)
                slot.HitAndScore(context);
        }
    }
}
