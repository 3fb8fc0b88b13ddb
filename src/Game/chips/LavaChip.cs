using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>A stone of glowing lava: it breaks like a stone, takes over a neighbouring chip after every move, and mixed with a special chip flings lava about.</summary>
public sealed class LavaChip : StoneChip, IMixable
{
    /// <summary>Set whenever a lava chip has gone; the lava reaction skips one spreading for it.</summary>
    public static bool crushed;

    /// <summary>The template of the flying strike that carries lava in a mix.</summary>
    public string rocketEffect = "";

    [ResetOnBoot]
    private static void Reset() => crushed = false;

    public override IEnumerator Destroying()
    {
        yield return PlayEnding();
        crushed = true;
    }

    public int GetMixingLogicPriority() => 10;

    /// <summary>Hits the eight cells around and sends lava flying to three to eight chips of the board.</summary>
    public IEnumerator Mixing(IChip? secondChip)
    {
        if (destroyingEffect is { } burstName && Content.GetPrefab(burstName) is not null && Content.Emit<IEffect>(burstName) is { } burst)
        {
            burst.Position = Position;
            burst.Play();
        }
        Explode(Position, 5f, 60f);
        var home = slot?.position ?? new int2(0, 0);
        var context = new HitContext(HitReason.BombExplosion);
        foreach (var near in Slot.allActive.Values.Where(near => near.position.EightSideDistanceTo(home) == 1).ToList())
            near.HitAndScore(context);

        var wanted = Chance.Range(3, 9);
        var chosen = new List<Slot>();
        while (chosen.Count < wanted)
        {
            var open = Slot.allActive.Values.Where(candidate => candidate.block is null && candidate != slot && candidate != secondChip?.slot
                && candidate.GetCurrentContent() is IChip { destroyable: not null } chip && chip is not LavaChip && !chosen.Contains(candidate)).ToList();
            if (Utils.GetRandom(open) is not { } pick)
                break;
            chosen.Add(pick);
        }
        foreach (var target in chosen)
            Fling(target);
        yield break;
    }

    private void Fling(Slot target)
    {
        var lava = original?.GetComponent<LavaChip>();
        if (lava is null)
            return;
        if (Content.GetPrefab(rocketEffect) is null || Content.Emit<StrikeEffect>(rocketEffect) is not { } strike)
        {
            FieldAssistant.Add(lava, target, ItemColor.Unknown);
            return;
        }
        strike.Position = Position;
        strike.SetTarget(target.Position);
        strike.onReach = () => FieldAssistant.Add(lava, target, ItemColor.Unknown);
        strike.Play();
    }
}
