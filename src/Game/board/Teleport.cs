using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

/// <summary>An entrance under a cell that sends each chip that settles on it to its exit cell elsewhere on the board.</summary>
public sealed class Teleport : ISlotModifier, INeedToBeSetup
{
    /// <summary>The entrance picture, on the teleport's own cell.</summary>
    public Node? enter;

    /// <summary>The exit picture, moved onto the target cell.</summary>
    public Node? exit;

    public Slot? target;
    public int2 target_postion;

    /// <summary>Game seconds of the last check, and between two checks.</summary>
    public float lastTime = -10f, delay = 0.15f;

    /// <summary>The chips sent since the board last waited for a move; each goes across once, so an exit whose chips fall back in cannot cycle them for ever.</summary>
    /// <remarks>No more than the board has cells go across between two waits, so a generator that feeds the entrance cannot keep the board falling for ever either.</remarks>
    private readonly HashSet<IChip> sent = [];

    public void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        var cell = entry.HasParameter("target") ? entry["target"].Coordinate : int2.zero;
        if (Slot.HasSlot(cell) is { } found)
        {
            target_postion = cell;
            target = found;
            if (exit is not null)
            {
                exit.SetParent(found.Node);
                exit.LocalPosition = Vector3.Zero;
            }
        }
        if (!SceneObject.Exists(target))
        {
            slot.DetachContent(this);
            Kill();
        }
    }

    public void OnSetup(Slot slot)
    {
    }

    /// <summary>While the chips fall, sends a settled chip across whenever the exit is free and neither cell is blocked.</summary>
    protected override void OnUpdate()
    {
        if (BoardSession.current is not { isPlaying: true } session)
            return;
        if (session.GetMode() == PlayingMode.Wait)
            sent.Clear();
        if (session.GetMode() != PlayingMode.Gravity)
            return;
        if (slot is not { block: null, chip: { } chip } || target is not { block: null, chip: null } || sent.Contains(chip) || sent.Count >= Slot.all.Count)
            return;
        if (lastTime + delay > Time.Seconds)
            return;
        lastTime = Time.Seconds;
        var s = Tuning.slot_offset;
        if (Vector3.Distance(chip.Position, slot.Position) > s * s / 6f)
            return;
        sent.Add(chip);
        TeleportChip(chip, target);
    }

    /// <summary>Moves the chip into the target at once, unless it is going, the target is taken, or the target's block holds no chip.</summary>
    public static void TeleportChip(IChip chip, Slot target)
    {
        if (chip.slot is null || chip.destroying || target.chip is not null || target.block is { } cover && !cover.CanItContainChip())
            return;
        target.chip = chip;
        chip.Position = target.Position;
    }

    public override void Serialize(XElement element) => element.SetAttributeValue("target", target?.position.ToString() ?? target_postion.ToString());

    public override void Deserialize(XElement element, SlotContent entry) =>
        entry["target"].Coordinate = LevelXml.Cell(element, "target");
}
