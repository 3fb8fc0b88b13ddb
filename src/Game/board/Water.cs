using System.Xml.Linq;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>A pool under the chips: after each move the chips standing in it sink and new ones fall in.</summary>
public sealed class Water : ISlotModifier, IAnimated, ISounded, INeedToBeSetup
{
    public SlotRenderer? slotRenderer;

    /// <summary>The ripple shown where a chip sinks.</summary>
    public string waveEffect = "";

    public static readonly SharedArea renderer = new();

    [ResetOnBoot]
    private static void Reset() => renderer.Forget();

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Drop"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Drop"];

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => renderer.Emit(slotRenderer, () => SharedArea.DesignedCells(Name));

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
