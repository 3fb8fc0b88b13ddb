/*
 * Supplies small slot contents for sketched boards, so that board rules can be tested without the
 * game's real chips and blocks. SketchedBoard registers them as templates, and the board builder
 * then creates them and hands them their design entry. Their members return fixed answers, and
 * several of them record the calls they get in public fields, which a test reads afterwards.
 */
using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Tests.Game.Board;

/// <summary>A plain coloured chip without pictures, which plays its end over a few frames.</summary>
internal sealed class PlainChip : IChip, IColored, IDestroyable, IDefaultSlotContent, INeedToBeSetup
{
    public ItemColor color { get; set; } = ItemColor.Unknown;
    public int destroyReward => 1;
    public int landings;
    public SlotContent? entry;
    /// <summary>
    /// Presses and releases in the order they came, each noted before the base class handles it.
    /// </summary>
    public readonly List<string> presses = [];

    public override void OnPress()
    {
        presses.Add("press");
        base.OnPress();
    }

    public override void OnUnpress()
    {
        presses.Add("unpress");
        base.OnUnpress();
    }

    /// <summary>
    /// Two yields keep the destruction going over two waits, so a test can look at the board while
    /// the chip is still on its way out. The other contents here end theirs at once with a yield
    /// break.
    /// </summary>
    public IEnumerator Destroying()
    {
        yield return null;
        yield return null;
    }

    public bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slot) => true;

    /// <summary>
    /// Keeps the entry itself, so a test can check which one the chip was set up from.
    /// </summary>
    public void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        this.entry = entry;
        color = entry["color"].ItemColor;
    }

    public void OnSetup(Slot slot)
    {
        // Only a chip still without a colour turns red; a colour taken from the entry stays.
        if (color == ItemColor.Unknown)
            color = ItemColor.Red;
    }

    public override void OnLand()
    {
        landings++;
        base.OnLand();
    }

    /// <summary>
    /// The colour is written as its number, not its name.
    /// </summary>
    public override void Serialize(XElement element) => element.SetAttributeValue("color", (int)color);

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}

/// <summary>A chip that a generator makes with its designed probability.</summary>
internal sealed class StoneChip : IChip, IDestroyable, IGenerated, IGeneratedWithProbability
{
    public int destroyReward => 1;

    public IEnumerator Destroying()
    {
        yield break;
    }

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}

/// <summary>A layered block that holds a chip under it.</summary>
internal sealed class IceBlock : IBlock, ILayered, IDestroyable, INeedToBeSetup
{
    public int layer { get; set; } = 1;
    /// <summary>
    /// A lost layer pays 2 and the end of the block 5, so the score tells the two apart.
    /// </summary>
    public int destroyLayerReward => 2;
    public int destroyReward => 5;
    /// <summary>
    /// The layers the block was told to show, in order.
    /// </summary>
    public readonly List<int> shown = [];

    public int GetLayerCount() => 3;

    public void OnChangeLayer(int layer) => shown.Add(layer);

    public IEnumerator Destroying()
    {
        yield break;
    }

    /// <summary>
    /// Lets a chip share the slot, as the sketch character "#" needs: it puts both a chip and ice
    /// on one cell.
    /// </summary>
    public override bool CanItContainChip() => true;

    /// <summary>
    /// Replaces the starting value of 1 with the designed layer; SketchedBoard writes 1 for its
    /// ice.
    /// </summary>
    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => layer = entry["layer"].Int;

    public void OnSetup(Slot slot)
    {
    }

    public override void Serialize(XElement element) => element.SetAttributeValue("layer", layer);

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}

/// <summary>A modifier that counts the hits it takes.</summary>
internal sealed class Mark : ISlotModifier
{
    public int hits;

    /// <summary>
    /// Counts the hit and returns 10 whatever the context, which may be null since it is not read.
    /// </summary>
    public override int Hit(HitContext? hitContext)
    {
        hits++;
        return 10;
    }

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}

/// <summary>A big block over the default two-by-two square that a hit breaks.</summary>
internal sealed class ShellBlock : IBigBlock, IDestroyable
{
    public int destroyReward => 3;

    public IEnumerator Destroying()
    {
        yield break;
    }

    /// <summary>
    /// Unlike the ice, this block leaves no room for a chip.
    /// </summary>
    public override bool CanItContainChip() => false;

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}
