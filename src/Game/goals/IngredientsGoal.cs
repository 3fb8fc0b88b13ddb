using System.Globalization;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Goals;

/// <summary>Bring a number of ingredients down to their holders; generators keep a few of them on the board at once.</summary>
public sealed class IngredientsGoal : ILevelGoal
{
    public const string targetKey = "target", activeKey = "active";

    /// <summary>Ingredients still to bring down, and the most that may be on the board at once; shared by every ingredients goal.</summary>
    public static int targetCount, activeCount;

    [ResetOnBoot]
    private static void Reset() => (targetCount, activeCount) = (0, 0);

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        targetCount = info[targetKey].Int;
        activeCount = info[activeKey].Int;
        Project.onSlotContentDestroyed += OnContentDestroyed;
    }

    private void OnContentDestroyed(ISlotContent content)
    {
        if (!Exists(this) || content is not IngredientChip)
            return;
        targetCount--;
        Control();
    }

    public override bool IsComplete() => targetCount <= 0;

    public override bool IsFailed() => false;

    public override Event? GetControlEvent() => null;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session) => [EmitCounter<TargetCounter>()];

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal? goal, LevelDesign design, LevelGoalInfo? info, PreviewType type)
    {
        var shown = EmitCounter<TargetCounter>();
        if (type == PreviewType.Complete)
            shown.Complete();
        else if (type == PreviewType.Current)
            goal?.ShowValue(shown);
        else
            Show(shown, info?[targetKey].Int ?? 0);
        return [shown];
    }

    public override void ShowValue(TargetCounter counter) => Show(counter, targetCount);

    /// <summary>Worth hitting when an ingredient stands somewhere above the slot in its column.</summary>
    public override int GetAssess(Slot slot)
    {
        var height = SessionInfo.current?.design.height ?? 0;
        for (var y = slot.y + 1; y <= height; y++)
        {
            if (Slot.allActive.GetValueOrDefault(new int2(slot.x, y))?.chip is IngredientChip)
                return 10;
        }
        return 0;
    }

    public override void Serialize(XElement element)
    {
        element.SetAttributeValue(targetKey, targetCount.ToString(CultureInfo.InvariantCulture));
        element.SetAttributeValue(activeKey, activeCount.ToString(CultureInfo.InvariantCulture));
    }

    public override void Deserialize(XElement element, LevelGoalInfo info)
    {
        info[targetKey].Int = LevelXml.Int(element, targetKey);
        info[activeKey].Int = LevelXml.Int(element, activeKey);
    }
}
