using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Goals;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>The coloured ring of flood levels: it matches like a chip, and each one taken raises the water a row.</summary>
public sealed class LifeBuoyChip : IChip, IColored, IDestroyable, INeedToBeSetup, IGoalExclusive, IGeneratedWithProbability, IGenerated
{
    public ItemColor color { get; set; } = ItemColor.Unknown;

    public int destroyReward => 1;

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => Repaint(this, entry["color"].ItemColor);

    public void OnSetup(Slot slot) => PaintFromSession(this);

    public IEnumerator Destroying()
    {
        SessionInfo.current?.AddScorePoint(1);
        return PlayEnding();
    }

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is FloodGoal;

    public override void Serialize(XElement element) => element.SetAttributeValue("color", (int)color);

    public override void Deserialize(XElement element, SlotContent entry) =>
        entry["color"].ItemColor = (ItemColor)LevelXml.Int(element, "color");

    /// <summary>A content made during play takes a random colour of the session.</summary>
    public static void PaintFromSession(ISlotContent content)
    {
        if (SessionInfo.current is { colorMask.Count: > 0 } session)
            Repaint(content, Utils.GetRandom(session.colorMask.Values.ToList()));
    }
}
