using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

public sealed partial class RocketChip
{
    /// <summary>Two rockets together send this many rays.</summary>
    public const int PairRays = 4;

    /// <summary>
    /// Mixed with another rocket, rays fly to the four best plain chips; mixed with any other special chip, one ray
    /// carries that chip's kind to the best plain chip, which becomes it and goes off.
    /// </summary>
    public IEnumerator Mixing(IChip? secondChip)
    {
        var own = slot;
        var candidates = FindTargets(false);
        if (secondChip?.slot is { } other)
            candidates.Remove(other);
        var targets = new List<Slot>();
        var shuffled = Utils.Unsort((IReadOnlyDictionary<Slot, int>)candidates);
        var wanted = secondChip is RocketChip ? PairRays : 1;
        while (targets.Count < wanted && Best(shuffled) is { } best)
        {
            targets.Add(best);
            shuffled.Remove(best);
        }
        var carried = secondChip is RocketChip ? null : secondChip?.original?.GetComponent<IChip>();

        stack.AddRange(targets);
        IChip.Explode(Position, 2f, -30f);
        foreach (var target in targets)
            Launch(target, own, carried);
        yield break;
    }

    private void Launch(Slot target, Slot? own, IChip? carried)
    {
        var context = new HitContext(own is null ? [target] : [target, own], HitReason.Matching);
        IEnumerator? arrival = carried is null ? null : EmitBomb(target, carried, color, context);
        void Strike()
        {
            if (Exists(target))
            {
                target.HitAndScore(context);
                IChip.Explode(target.Position, 2f, 20f);
            }
            stack.Remove(target);
        }

        if (mixingNodeEffect.Length == 0 || Content.Emit<StrikeEffect>(mixingNodeEffect) is not { } ray)
        {
            if (arrival is null)
                Strike();
            else
                StartRoutine(arrival);
            return;
        }
        ray.Position = Position;
        if (ItemColorUtils.IsPhysicalColor(color))
            ray.Repaint(color);
        ray.SetTarget(target.Position);
        if (arrival is null)
            ray.onReach = Strike;
        else
            ray.onReachCoroutine = arrival;
        ray.Play();
    }

    /// <summary>At a ray's arrival a plain chip becomes the carried kind and goes off on the next frame; anything else is simply hit.</summary>
    public static IEnumerator EmitBomb(Slot slot, IChip bombReference, ItemColor color, HitContext context)
    {
        if (!Exists(slot))
        {
            stack.Remove(slot);
            yield break;
        }
        if (slot.GetCurrentContent() is IDefaultSlotContent and IChip && FieldAssistant.Add(bombReference, slot, color) is { } made)
        {
            made.birthDate--;
            yield return null;
            if (Exists(made) && made is IDestroyable && !made.destroying && made.slot is { } home)
                home.HitAndScore(context);
        }
        else
        {
            slot.HitAndScore(context);
        }
        if (Exists(slot))
            IChip.Explode(slot.Position, 2f, 20f);
        stack.Remove(slot);
    }
}
