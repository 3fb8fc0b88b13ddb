using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>A cell of a river that carries its chip, on a boat, one cell downstream whenever its whole loop holds chips.</summary>
public sealed class River : ISlotModifier, INeedToBeSetup
{
    public Side moveDirection = Side.Right;
    public SlotRenderer? slotRenderer;

    /// <summary>The arrow that shows which way the water flows.</summary>
    public Node? arrow;

    /// <summary>The boat lying on this cell, or none.</summary>
    public Node? boat;

    public static readonly SharedArea renderer = new();

    /// <summary>How far towards the downstream cell the arrow sits, in slot spacings: on the edge the chip crosses.</summary>
    private const float ArrowReach = 0.5f;

    [ResetOnBoot]
    private static void Reset() => renderer.Forget();

    private River? target;
    private IChip? chip;
    private Node? zboat;

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Splash"];

    public void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        renderer.Emit(slotRenderer, () => SharedArea.DesignedCells(Name));
        moveDirection = (Side)entry["direction"].Int;
        if (arrow is null)
            return;
        arrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Utils.ToAngle(moveDirection) * MathF.PI / 180f);
        arrow.LocalPosition = new Vector3(Utils.X(moveDirection), Utils.Y(moveDirection), 0f) * (Tuning.slot_offset * ArrowReach);
    }

    public void OnSetup(Slot slot)
    {
    }

    /// <summary>The river of the cell downstream; none when either cell has a block or there is no river there.</summary>
    public River? GetTarget()
    {
        if (slot is not { block: null } home)
            return null;
        if (!SceneObject.Exists(target))
            target = home[moveDirection]?.Content().OfType<River>().FirstOrDefault();
        return target is { slot.block: null } ? target : null;
    }

    /// <summary>Takes the chip off its cell and holds the boat, when there is somewhere to carry them.</summary>
    public void GetReady()
    {
        if (SceneObject.Exists(target) && slot?.chip is { } carried)
        {
            chip = carried;
            slot.chip = null;
            zboat = boat;
            boat = null;
        }
        else
            chip = null;
    }

    /// <summary>Carries the chip and boat the part t of the way downstream; the chip belongs to the downstream cell from the first call.</summary>
    public void Swim(float t)
    {
        if (!SceneObject.Exists(target) || target.slot is not { } downstream || slot is not { } home)
            return;
        if (SceneObject.Exists(chip) && chip.slot is null)
            downstream.chip = chip;
        if (t < 1f)
        {
            var at = Vector3.Lerp(home.Position, downstream.Position, t);
            if (SceneObject.Exists(chip))
                chip.Position = at;
            if (SceneObject.Exists(zboat))
                zboat.Position = at;
            return;
        }
        if (SceneObject.Exists(zboat))
        {
            target.boat = zboat;
            zboat.SetParent(target.Node);
            zboat.LocalPosition = Vector3.Zero;
            zboat = null;
        }
        if (SceneObject.Exists(chip))
            chip.Position = downstream.Position;
        chip = null;
    }

    public override void Serialize(XElement element) => element.SetAttributeValue("direction", (int)moveDirection);

    public override void Deserialize(XElement element, SlotContent entry) => entry["direction"].Int = LevelXml.Int(element, "direction");
}
