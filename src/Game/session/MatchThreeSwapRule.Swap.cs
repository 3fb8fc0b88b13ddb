using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

public sealed partial class MatchThreeSwapRule
{
    /// <summary>How far the two chips bow apart as they pass each other, in world units.</summary>
    private const float SwapArc = 0.2f;

    /// <summary>How far along their way two chips lean towards each other when the touch filter keeps them from swapping.</summary>
    private const float NudgeReach = 0.22f;

    /// <summary>A drag within this many degrees of a side swaps towards it; a little slack keeps an exact diagonal on the first side.</summary>
    private const float DragCone = 45f + 1e-3f;

    /// <summary>A touch picks the slot under it; a drag of half a slot swaps that slot's chip with the neighbour it points at.</summary>
    public override void Control(bool isBegan, bool isPress, bool isOverUI, Vector2 point)
    {
        if (isBegan && !isOverUI)
        {
            startPoint = point;
            pressedSlot = SlotAt(point);
        }
        if (!isPress || pressedSlot is null || isOverUI)
            return;
        var drag = point - startPoint;
        if (drag.Length() <= Project.main!.slot_offset * 0.5f)
            return;
        foreach (var side in Utils.straightSides)
        {
            var direction = new Vector2(Utils.X(side), Utils.Y(side));
            if (Angle(direction, drag) <= DragCone && pressedSlot.chip is not null)
                SwapByPlayer(pressedSlot, side);
        }
        pressedSlot = null;
    }

    private static Slot? SlotAt(Vector2 point)
    {
        foreach (var collider in Physics2D.OverlapPointAll(point))
        {
            if (collider.GetComponent<Slot>() is { } slot)
                return slot;
        }
        return null;
    }

    private static float Angle(Vector2 a, Vector2 b) =>
        MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1f, 1f)) * (180f / MathF.PI);

    /// <summary>The player's swap of a slot's chip with its neighbour on a side; while chips still fall or match, only when the rule allows it.</summary>
    public void SwapByPlayer(Slot slot, Side side)
    {
        if (slot[side] is not { } neighbour)
            return;
        var current = GetMode();
        if (current != PlayingMode.Wait && (swapOnlyInWaitMode || current is not (PlayingMode.Matching or PlayingMode.Gravity)))
            return;
        StartRoutine(SwapByPlayerRoutine(slot, neighbour));
    }

    /// <summary>The two chips change places; the swap stands when it matches, and otherwise goes back and costs nothing.</summary>
    public IEnumerator SwapByPlayerRoutine(Slot a, Slot b)
    {
        if (!session.isPlaying || session.GetMovesCount() < 1 || swaping || !Exists(a) || !Exists(b) || !ContentsAllowSwap(a, b))
            yield break;
        var chipA = a.chip;
        var chipB = b.chip;
        if (!Movable(chipA) || !Movable(chipB))
        {
            if (Free(chipA) && Free(chipB))
                yield return Refuse(a, b, chipA, chipB);
            yield break;
        }
        if (FindMix(chipA, chipB) is { } mix)
        {
            yield return MixByPlayer(a, b, chipA!, chipB!, mix);
            yield break;
        }

        List<Solution> solutions;
        using (Hold(chipA, chipB))
        {
            var from = a.Position;
            var to = b.Position;
            var normal = Normal(a, b);
            PlaySound("SwapBegin");
            yield return Pass(chipA, chipB, from, to, normal, backwards: false);
            if (!Exchange(a, b, chipB, chipA))
                yield break;
            solutions = [.. new[] { MatchAnaliz(a), MatchAnaliz(b) }.OfType<Solution>()];
            if (solutions.Sum(solution => solution.count) == 0)
            {
                PlaySound("SwapFailed");
                yield return Pass(chipA, chipB, from, to, normal, backwards: true);
                Exchange(a, b, chipA, chipB);
                yield break;
            }
        }

        Project.onSwapSuccess.Invoke();
        session.BurnMove();
        lastSwaped = [a, b];
        if (GetMode() == PlayingMode.Wait)
            SetMode(PlayingMode.Matching);
        else
            yield return MatchSolutions(solutions);
    }

    /// <summary>A chip that is absent, or present and free to be moved by hand.</summary>
    private static bool Movable(IChip? chip) => Free(chip) && (chip is null || Slot.IsInteractive(chip.slot!));

    /// <summary>A chip that is absent, or present at rest in a slot, whether or not the touch filter lets it be moved.</summary>
    private static bool Free(IChip? chip) => chip is null || (!chip.falling && !chip.destroying && chip.slot is not null);

    /// <summary>A swap the touch filter keeps out still answers the hand that tried it: the chips lean towards each other with the failed swap's sound and settle back, and no move is spent.</summary>
    private IEnumerator Refuse(Slot a, Slot b, IChip? chipA, IChip? chipB)
    {
        using (Hold(chipA, chipB))
        {
            PlaySound("SwapFailed");
            Project.onSwapRefused.Invoke();
            var from = a.Position;
            var to = b.Position;
            for (var elapsed = 0f; elapsed < swap_duration; elapsed += Time.Delta)
            {
                Place(chipA, chipB, from, to, Normal(a, b), NudgeReach * MathF.Sin(MathF.PI * elapsed / swap_duration));
                yield return null;
            }
            // A chip struck while it leant has left with its blast; one still in its slot goes back to the centre.
            foreach (var (slot, chip) in new[] { (a, chipA), (b, chipB) })
            {
                if (StillHeld(slot, chip) && chip is not null)
                    chip.Node.LocalPosition = Vector3.Zero;
            }
        }
    }

    /// <summary>The way the two chips bow apart as they pass: sideways for a swap within a column, else upwards.</summary>
    private static Vector3 Normal(Slot a, Slot b) => a.x == b.x ? Vector3.UnitX : Vector3.UnitY;

    /// <summary>Marks a swap as running and takes the chips out of their own frame updates while the rule moves them by hand, until the hold is let go, however the move ends.</summary>
    private HandHold Hold(IChip? chipA, IChip? chipB)
    {
        swaping = true;
        var moved = new[] { chipA, chipB }.OfType<IChip>().ToList();
        foreach (var chip in moved)
            chip.Enabled = false;
        return new HandHold(this, moved);
    }

    private sealed class HandHold(MatchThreeSwapRule rule, List<IChip> moved) : IDisposable
    {
        public void Dispose()
        {
            rule.swaping = false;
            foreach (var chip in moved)
            {
                if (Exists(chip))
                    chip.Enabled = true;
            }
        }
    }

    /// <summary>The chips pass each other on two arcs, eased, forwards from their own slots or backwards to them.</summary>
    private IEnumerator Pass(IChip? chipA, IChip? chipB, Vector3 from, Vector3 to, Vector3 normal, bool backwards)
    {
        for (var elapsed = 0f; elapsed < swap_duration; elapsed += Time.Delta)
        {
            var progress = backwards ? 1f - elapsed / swap_duration : elapsed / swap_duration;
            Place(chipA, chipB, from, to, normal, EasingFunctions.easeInOutQuad(progress));
            yield return null;
        }
        Place(chipA, chipB, from, to, normal, backwards ? 0f : 1f);
    }

    private static void Place(IChip? chipA, IChip? chipB, Vector3 from, Vector3 to, Vector3 normal, float t)
    {
        var arc = normal * MathF.Sin(t * 3.14f) * SwapArc;
        if (Exists(chipA))
            chipA!.Position = Vector3.Lerp(from, to, t) + arc;
        if (Exists(chipB))
            chipB!.Position = Vector3.Lerp(to, from, t) - arc;
    }

    /// <summary>Gives slot a the first chip and slot b the second, each at its new slot's centre; false when the swap is void.</summary>
    /// <remarks>
    /// A chip struck while the two passed each other (by a cascade that still runs, or a special made in its slot) has
    /// left the swap: then neither slot changes, so none is handed a chip that is gone or loses the one made in it, and
    /// each chip still in its own slot goes back to its centre.
    /// </remarks>
    private static bool Exchange(Slot a, Slot b, IChip? toA, IChip? toB)
    {
        if (!StillHeld(b, toA) || !StillHeld(a, toB))
        {
            foreach (var (slot, chip) in new[] { (b, toA), (a, toB) })
            {
                if (chip is not null && Exists(chip) && slot.chip == chip)
                    chip.Node.LocalPosition = Vector3.Zero;
            }
            return false;
        }
        a.chip = toA;
        b.chip = toB;
        foreach (var chip in new[] { toA, toB })
        {
            if (chip is not null)
                chip.Node.LocalPosition = Vector3.Zero;
        }
        return true;
    }

    /// <summary>Whether the chip (or the emptiness) that leaves the slot is still there, whole and untouched.</summary>
    private static bool StillHeld(Slot slot, IChip? chip) =>
        chip is null ? slot.chip is null : slot.chip == chip && Exists(chip) && !chip.Node.IsDestroying && !chip.destroying;
}
