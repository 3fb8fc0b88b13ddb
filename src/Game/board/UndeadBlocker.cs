/*
 * Fills a cell with a block that refuses chips, and leaves its drawing to one static area that the
 * instances share.
 */
using System.Xml.Linq;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>A cell of stone wall that nothing destroys; it stays for the whole level.</summary>
public sealed class UndeadBlocker : IBlock, INeedToBeSetup
{
    public SlotRenderer? slotRenderer;

    public static readonly SharedArea renderer = new();

    /// <summary>
    /// Being static, the area outlives the blocks, so it needs this reset.
    /// </summary>
    [ResetOnBoot]
    private static void Reset() => renderer.Forget();

    /// <summary>
    /// Teleport.TeleportChip leaves a chip where it is when its target's block answers false.
    /// </summary>
    public override bool CanItContainChip() => false;

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => renderer.Emit(slotRenderer, () => Ice.DesignedBlocks(Name));

    public void OnSetup(Slot slot)
    {
    }

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}
