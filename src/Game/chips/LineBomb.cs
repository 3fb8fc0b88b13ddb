using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>The body of the line bombs: lines of cells in the flagged directions, one cell further each wave, to the edge of the active area.</summary>
/// <remarks>The row, column and cross bombs are one kind with different flags.</remarks>
public abstract class LineBomb : BombChip
{
    /// <summary>Seconds between two waves.</summary>
    public const float WaveDelay = 0.06f;

    /// <summary>The half-width of each line: a line is twice this plus one cells wide.</summary>
    public int offset;

    public bool top, topRight, right, bottomRight, bottom, bottomLeft, left, topLeft;

    /// <summary>While set, the bomb holds its blast; the bomb's clip may raise it.</summary>
    public bool animating;

    public override int destroyReward => 3;

    public List<Side> Sides() => LineBlast.Sides(top, topRight, right, bottomRight, bottom, bottomLeft, left, topLeft);

    /// <summary>A beam runs along every direction of the bomb.</summary>
    protected override void OnCreateDestroyingEffect(IEffect effect)
    {
        if (effect is LineExplosionEffect beams)
            beams.SetSides(Sides());
    }

    public override IEnumerator Destroying()
    {
        var cell = slot?.position ?? int2.zero;
        StartBlast();
        while (animating)
            yield return null;
        var blast = new LineBlast(cell, Sides(), offset, firstDistance: 1, pushRadius: 3f, pushForce: 13f);
        var context = new HitContext(blast.Collect(slot), HitReason.BombExplosion);
        yield return blast.Waves(context, WaveDelay);
        yield return WaitForClip();
    }
}
