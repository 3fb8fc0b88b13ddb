/*
 * Runs a mix's line blast from stored state. Prepare must come before Activate, because it saves
 * the cell and colour that the effect and the waves read later. Beams and hits both take their
 * directions from Sides, so what is drawn matches what is struck.
 */
using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>The line blast of a mix: lines from the second chip's cell, starting with the centre itself, as wide as the offset on either side.</summary>
public sealed class CrossExplosionMix : IChipMix
{
    public int offset;
    public bool top, topRight, right, bottomRight, bottom, bottomLeft, left, topLeft;
    public int2 position;
    public ItemColor color = ItemColor.Unknown;

    public List<Side> Sides() => LineBlast.Sides(top, topRight, right, bottomRight, bottom, bottomLeft, left, topLeft);

    public override void Prepare(IChip firstChip, IChip secondChip)
    {
        // A second chip without a slot leaves the position as it was.
        position = secondChip.slot?.position ?? position;
        // The first chip's physical colour wins over the second's; with neither, the field keeps
        // its value.
        if (firstChip is IColored { color: var first } && ItemColorUtils.IsPhysicalColor(first))
            color = first;
        else if (secondChip is IColored { color: var second } && ItemColorUtils.IsPhysicalColor(second))
            color = second;
    }

    public override void OnCreateDestroyingEffect(IEffect effect)
    {
        if (effect is not LineExplosionEffect beams)
            return;
        beams.SetSides(Sides());
        if (ItemColorUtils.IsPhysicalColor(color))
            effect.Repaint(color);
    }

    public override IEnumerator Destroying()
    {
        var blast = new LineBlast(position, Sides(), offset, firstDistance: 0, pushRadius: 4f, pushForce: 20f);
        // The cells are collected once, before the first wave, so one context serves the whole
        // blast.
        var context = new HitContext(blast.Collect(null), HitReason.BombExplosion);
        yield return blast.Waves(context, LineBomb.WaveDelay);
    }
}
