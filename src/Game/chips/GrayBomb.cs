using System.Collections;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>The tap rule's square bomb, without a colour: it shoves its neighbours and hits the eight cells around it a moment later.</summary>
public sealed class GrayBomb : BombChip, ILevelRuleExclusive
{
    /// <summary>Seconds between the shove and the hits.</summary>
    public const float Fuse = 0.1f;

    public override int destroyReward => 3;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchClickRule;

    public override IEnumerator Destroying()
    {
        var cell = slot?.position;
        IChip.Explode(Position, 3f, 100f);
        StartBlast();
        yield return Wait.Seconds(Fuse);
        if (cell is { } centre)
        {
            var group = ActiveNeighbours(centre);
            HitAll(group, new HitContext(group, HitReason.BombExplosion));
        }
        yield return WaitForClip();
    }
}
