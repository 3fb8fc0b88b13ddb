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
public sealed class IngredientsGoal : SingleCounterGoal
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

    protected override void ShowTarget(TargetCounter shown, LevelDesign design, LevelGoalInfo? info) =>
        Show(shown, info?[targetKey].Int ?? 0);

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
