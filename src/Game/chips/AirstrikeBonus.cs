using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>Strikes dive in from the top right onto random cells, the top-right-most first, each spending a move and hitting its cell and the eight around it.</summary>
public sealed class AirstrikeBonus : CompleteBonus
{
    /// <summary>Where a strike sets off, in cells from its target.</summary>
    public static readonly Vector3 Approach = new(4f, 12f, 0f);

    public const float LaunchDelay = 0.1f, WatchDelay = 0.3f;

    public int bombsCount = 8;

    /// <summary>The name of the strike that flies to each cell.</summary>
    public string rocketEffect = "";

    public override bool IsComplete() => session is not { } playing || playing.OutOfLimit();

    public override IEnumerator Logic()
    {
        if (session is not { } playing)
            yield break;
        var count = Math.Min(playing.GetMovesCount(), bombsCount);
        var targets = Slot.allActive.Values.ToList();
        while (targets.Count > count)
            targets.RemoveAt(Chance.Range(0, targets.Count));
        var strikes = new List<StrikeEffect>();
        foreach (var target in targets.OrderByDescending(static slot => slot.x + slot.y))
        {
            if (Content.Emit<StrikeEffect>(rocketEffect) is { } strike)
            {
                strike.Position = target.Position + Approach * Tuning.slot_offset;
                strike.SetTarget(target.Position);
                strike.onReach = () => Hit(target);
                strike.Play();
                strikes.Add(strike);
            }
            else
            {
                Hit(target);
            }
            yield return Wait.Seconds(LaunchDelay);
        }
        if (playing.rule is { } rule)
            rule.matchDate++;
        while (strikes.Exists(static strike => Exists(strike)))
            yield return Wait.Seconds(WatchDelay);
    }

    /// <summary>A strike lands: a move is spent, the chips are shoved, and the cell and its neighbours are hit.</summary>
    public static void Hit(Slot slot)
    {
        session?.BurnMove();
        if (!Exists(slot))
            return;
        IChip.Explode(slot.Position, 3f, 100f);
        var points = slot.Hit(null);
        var context = new HitContext(HitReason.BombExplosion);
        foreach (var side in Utils.allSides)
        {
            if (Slot.allActive.GetValueOrDefault(slot.position + side) is { } near)
                points += near.Hit(context);
        }
        ScoreEffect.ShowScore(slot.Position, points, slot.color, 1f);
    }
}
