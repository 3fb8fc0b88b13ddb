using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>The plain coloured chip: it lines up in matches, is the default content of a new slot, and is worth one point.</summary>
public sealed class SimpleChip : IChip, IColored, IDestroyable, IDefaultSlotContent, INeedToBeSetup, IShuffled
{
    public ItemColor color { get; set; } = ItemColor.Unknown;

    /// <summary>The named sound that voices the chip's "Destroying".</summary>
    public string destroyingSound = "ChipPop";

    public int destroyReward => 1;

    public bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slot) => true;

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => Repaint(this, entry["color"].ItemColor);

    /// <summary>A chip made during play takes a random colour of the session, unless its maker already gave it one.</summary>
    /// <remarks>A generator's stored charge and a special chip's match colour arrive before this call and are kept.</remarks>
    public void OnSetup(Slot slot)
    {
        if (ItemColorUtils.IsPhysicalColor(color) || SessionInfo.current is not { } session || session.colorMask.Count == 0)
            return;
        Repaint(this, Utils.GetRandom(session.colorMask.Values.ToList()));
    }

    public IEnumerator Destroying()
    {
        SessionInfo.current?.AddScorePoint(1);
        AudioAssistant.PlayOneShot(destroyingSound);
        animator?.Play("Destroying");
        while (animator is { } clips && clips.IsPlaying("Destroying"))
            yield return null;
    }

    public override void Serialize(XElement element) => element.SetAttributeValue("color", (int)color);

    public override void Deserialize(XElement element, SlotContent entry) =>
        entry["color"].ItemColor = (ItemColor)LevelXml.Int(element, "color");
}
