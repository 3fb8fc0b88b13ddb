using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>
/// The rocket: set off, it rises from its slot, arcs over the board to the one cell that helps the level's goals most,
/// and destroys what is there. Rockets in flight never pick the same cell.
/// </summary>
public sealed partial class RocketChip : BombChip, IColored, INeedToBeSetup, IMixable
{
    /// <summary>Drawn this far above the board while it flies, as if on the interface.</summary>
    private const int FlightOrder = 200;

    /// <summary>Cells a rocket or a rocket's ray is on its way to; let go after every match.</summary>
    public static List<Slot> stack = [];

    public int mixingPriority;

    /// <summary>The name of the effect shown where the rocket lands, or empty for none.</summary>
    public string reachedTheTargetEffect = "";

    /// <summary>The name of the ray a rocket mix sends to each target.</summary>
    public string mixingNodeEffect = "";

    public ItemColor color { get; set; } = ItemColor.Unknown;

    public override int destroyReward => 3;

    [ResetOnBoot]
    private static void ForgetTargets() => stack = [];

    public int GetMixingLogicPriority() => mixingPriority;

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => BombColor.FromEntry(this, entry);

    public void OnSetup(Slot slot) => BombColor.FromSession(this);

    /// <summary>What each cell is worth as a target: the sum of the goals' assessments, over cells no strike is heading for.</summary>
    /// <param name="any">Blocks and special chips count too; otherwise only plain chips.</param>
    public OrderedDictionary<Slot, int> FindTargets(bool any)
    {
        var date = BoardSession.current?.matchDate ?? 0;
        var goals = (BoardSession.current as SessionInfo)?.GetGoals().Where(static goal => !goal.IsComplete()).ToList() ?? [];
        var targets = new OrderedDictionary<Slot, int>();
        foreach (var candidate in Slot.allActive.Values)
        {
            if (candidate == slot || stack.Contains(candidate) || candidate.GetCurrentContent() is not { } content || content is RocketChip)
                continue;
            if (!any && content is not IChip or IBomb)
                continue;
            if (content is not IDestroyable || content.destroying || content.birthDate == date)
                continue;
            targets[candidate] = goals.Sum(goal => goal.GetAssess(candidate));
        }
        return targets;
    }

    /// <summary>The cell worth most, ties broken at random; none when no cell qualifies.</summary>
    public static Slot? Best(IReadOnlyDictionary<Slot, int> targets) =>
        targets.Count == 0 ? null : Utils.GetMax(Utils.Unsort(targets), static pair => pair.Value).Key;

    public override IEnumerator Destroying()
    {
        IChip.Explode(Position, 2f, -30f);
        sound?.Play("Destroying");
        if (Best(FindTargets(true)) is not { } target)
        {
            // With nowhere to fly, the rocket bursts where it stands.
            Land();
            yield return WaitForClip();
            yield break;
        }
        stack.Add(target);
        foreach (var picture in Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            picture.SortingOrder += FlightOrder;

        var start = Position;
        var spin = Chance.Range(-270f, 270f);
        var distance = Vector3.Distance(start, target.Position);
        var speed = Math.Clamp(Chance.Range(5f, 8f) / MathF.Max(distance, 1e-3f), 0.5f, 2f);
        for (var t = 0f; t < 1f; t = MathF.Min(1f, t + Time.Delta * speed))
        {
            Position = Vector3.Lerp(start, target.Position + Vector3.UnitY * (distance * (1f - t)), t);
            Node.LocalScale = Vector3.One * (1f + 2f * MathF.Sin(3.14f * t));
            Node.LocalEulerAngles += new Vector3(0f, 0f, spin * Time.Delta);
            yield return null;
        }

        if (Exists(target))
        {
            target.HitAndScore(new HitContext(HitReason.Matching));
            IChip.Explode(Position, 2f, 20f);
        }
        stack.Remove(target);
        Land();
        yield return WaitForClip();
    }

    /// <summary>The landing: the rocket's clip, and its burst in its colour; its sound rang out at take-off.</summary>
    private void Land()
    {
        animator?.Play("Destroying");
        if (reachedTheTargetEffect.Length == 0 || Content.Emit<IEffect>(reachedTheTargetEffect) is not { } burst)
            return;
        burst.Position = Position;
        if (ItemColorUtils.IsPhysicalColor(color))
            burst.Repaint(color);
        burst.Play();
    }
}
