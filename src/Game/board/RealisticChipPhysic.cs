/*
 * Chooses where a chip falls next: straight down its slot's falling link if possible, otherwise
 * diagonally. OnStartFalling floods out from the generators into straightSlots whenever gravity
 * mode begins, and Diagonal consults that list so that a sliding chip does not take a gap a
 * generator will fill.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

/// <summary>A falling rule that also lets chips slide diagonally past obstacles, where no generator's straight fall will fill the gap.</summary>
public sealed class RealisticChipPhysic : IChipPhysic
{
    /// <summary>The slots that generators refill by straight falling.</summary>
    public readonly List<Slot> straightSlots = [];
    public readonly List<Slot> opened = [];
    public readonly List<Slot> closed = [];

    public override void Initialize() => Project.onPlayingModeChanged += OnStartFalling;

    /// <summary>On entering the gravity mode, finds every slot that chips from a generator reach by straight falling.</summary>
    public void OnStartFalling(PlayingMode mode)
    {
        if (mode != PlayingMode.Gravity)
            return;
        straightSlots.Clear();
        opened.Clear();
        closed.Clear();
        // A blocked slot neither starts the flood nor passes it on: with A above B above a blocked
        // C, only A and B are listed.
        opened.AddRange(Slot.all.Values.Where(slot => slot.block is null && slot.CheckModifier(IsGenerator)));
        straightSlots.AddRange(opened);
        while (opened.Count > 0)
        {
            var slot = opened[0];
            opened.RemoveAt(0);
            closed.Add(slot);
            foreach (var target in slot.falling.Values)
            {
                // Slots already found are skipped, so the loop ends even if falling links form a
                // circle.
                if (target is not { block: null } || straightSlots.Contains(target) || opened.Contains(target) || closed.Contains(target))
                    continue;
                straightSlots.Add(target);
                opened.Add(target);
            }
        }
    }

    public override Slot? GetFallingSlot(Slot currentSlot)
    {
        var (side, target) = currentSlot.falling.FirstOrDefault(link => link.Value is not null);
        if (target is null)
            return null;
        if (IsAvailableForFalling(target))
            return target;
        // The chip ahead is already moving, so this one waits for the straight way instead of
        // sliding aside.
        if (target.chip is { falling: true })
            return null;
        var belowLocked = target is { chip: not null, block: null };
        var above = currentSlot[Utils.MirrorSide(side)];
        // Resting chips both ahead and behind, neither under a block, restrict the slide to sides
        // whose flank is missing or blocked.
        var locked = belowLocked && above is { chip.falling: false, block: null };
        // A random first side keeps slides from favouring one direction; the other side is tried
        // if it fails.
        var turn = Chance.Value > 0.5f ? 1 : -1;
        return Diagonal(currentSlot, side, -turn, locked) ?? Diagonal(currentSlot, side, turn, locked);
    }

    private Slot? Diagonal(Slot current, Side side, int turn, bool locked)
    {
        var diagonal = current[Utils.RotateSide(side, turn)];
        if (!IsAvailableForFalling(diagonal))
            return null;
        // The flank lies beside the current slot and feeds the diagonal one; missing or blocked,
        // it cannot, so the slide is free.
        var flank = current[Utils.RotateSide(side, 2 * turn)];
        if (flank is null || flank.block is not null)
            return diagonal;
        if (flank.chip is not null || locked)
            return null;
        return straightSlots.Contains(diagonal!) ? null : diagonal;
    }

    /// <summary>
    /// Matches on the class name, so renaming a generator class changes which slots start the
    /// flood.
    /// </summary>
    private static bool IsGenerator(ISlotModifier modifier) =>
        modifier.GetType().Name.Contains("SlotGenerator", StringComparison.Ordinal);
}
