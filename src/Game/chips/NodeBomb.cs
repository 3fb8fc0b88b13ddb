using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>
/// The colour bomb: a ray flies to every slot of one colour; mixed with a bomb, each ray turns its plain chip into that
/// bomb and sets it off; mixed with another colour bomb, the rays reach every slot.
/// </summary>
public class NodeBomb : BombChip, IMixable
{
    /// <summary>Seconds between a carried bomb's arrival and its blast.</summary>
    public const float CarriedFuse = 0.3f;

    public int mixingPriority;

    /// <summary>The name of the strike that flies to each target.</summary>
    public string rocketEffect = "";

    /// <summary>The colour the last blast aimed at.</summary>
    public ItemColor targetColor = ItemColor.Unknown;

    public override int destroyReward => 5;

    public int GetMixingLogicPriority() => mixingPriority;

    /// <summary>The bomb's own colour, which its rays aim at first; a plain colour bomb has none.</summary>
    protected virtual ItemColor ownColor => ItemColor.Unknown;

    public override IEnumerator Destroying()
    {
        yield return Mixing(null);
        while (animator is { } clips && clips.IsPlaying())
            yield return null;
    }

    public IEnumerator Mixing(IChip? secondChip)
    {
        targetColor = ownColor;
        if (!ItemColorUtils.IsPhysicalColor(targetColor) && secondChip is IColored { color: var second })
            targetColor = second;
        if (!ItemColorUtils.IsPhysicalColor(targetColor) && BoardSession.current is { colorMask.Count: > 0 } session)
            targetColor = Utils.GetRandom(session.colorMask.Values.ToList());
        StartBlast(withEffect: secondChip is not null, targetColor);

        var carried = secondChip is IBomb ? secondChip.original?.GetComponent<IChip>() : null;
        var targets = GetTargets(secondChip);
        targets.Remove(secondChip?.slot!);
        targets.Remove(slot!);
        var context = new HitContext(targets, HitReason.Matching);
        foreach (var target in targets)
            Launch(target, carried, context);
        yield break;
    }

    /// <summary>The slots the rays fly to: every destroyable content when mixed with a colour bomb, else every slot of the target colour.</summary>
    public virtual List<Slot> GetTargets(IChip? secondChip) => Targets(secondChip, targetColor);

    protected static List<Slot> Targets(IChip? secondChip, ItemColor color) =>
        secondChip is NodeBomb
            ? [.. Slot.allActive.Values.Where(slot => slot.GetCurrentContent() is IDestroyable)]
            : [.. Slot.allActive.Values.Where(slot => slot.color == color)];

    private void Launch(Slot target, IChip? carried, HitContext context)
    {
        IEnumerator? arrival = carried is null ? null : EmitBomb(target, carried, targetColor, context);
        if (rocketEffect.Length == 0 || Content.Emit<StrikeEffect>(rocketEffect) is not { } ray)
        {
            if (arrival is null)
                target.HitAndScore(context);
            else
                StartRoutine(arrival);
            return;
        }
        ray.Position = Position;
        if (ItemColorUtils.IsPhysicalColor(targetColor))
            ray.Repaint(targetColor);
        ray.SetTarget(target.Position);
        if (arrival is null)
            ray.onReach = () => target.HitAndScore(context);
        else
            ray.onReachCoroutine = arrival;
        ray.Play();
    }

    /// <summary>At a ray's arrival, a plain chip becomes the carried bomb and goes off a moment later; anything else is simply hit.</summary>
    public static IEnumerator EmitBomb(Slot slot, IChip bomb, ItemColor color, HitContext context)
    {
        if (!Exists(slot))
            yield break;
        if (slot.GetCurrentContent() is not IDefaultSlotContent or not IChip || FieldAssistant.Add(bomb, slot, color) is not { } made)
        {
            slot.HitAndScore(context);
            yield break;
        }
        made.birthDate--;
        yield return Wait.Seconds(CarriedFuse);
        if (Exists(made) && made is IDestroyable && !made.destroying && made.slot is { } home)
            home.HitAndScore(context);
    }
}
