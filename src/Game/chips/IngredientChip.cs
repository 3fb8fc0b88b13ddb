using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>A treat to bring down to the holders at the bottom; nothing but reaching a holder takes it off the board.</summary>
public sealed class IngredientChip : IChip, IDestroyable, IGeneratedWithCondition, IGenerated, IGoalExclusive
{
    /// <summary>The match step in which an ingredient last began to go; no new one is made in that step.</summary>
    public static int lastDestroyDate;

    [ResetOnBoot]
    private static void Reset() => lastDestroyDate = 0;

    public int destroyReward => 1;

    /// <summary>A hit off a holder leaves it where it is.</summary>
    public override int Hit(HitContext? hitContext) =>
        slot is { } home && home.CheckModifier(modifier => modifier is IngredientHolder) ? base.Hit(hitContext) : 0;

    public IEnumerator Destroying()
    {
        lastDestroyDate = BoardSession.current?.matchDate ?? 0;
        return PlayEnding();
    }

    /// <summary>A generator makes one while the goal wants more, fewer than its limit are on the board, none went this step, and a draw allows it.</summary>
    public bool GenerationCondition()
    {
        if (SessionInfo.current?.GetGoals().OfType<IngredientsGoal>().FirstOrDefault() is not { } goal || goal.IsComplete())
            return false;
        if (ILiveContent.Count<IngredientChip>() >= IngredientsGoal.activeCount)
            return false;
        return lastDestroyDate < (BoardSession.current?.matchDate ?? 0) && Chance.Value > 0.4f;
    }

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is IngredientsGoal;

    /// <summary>Whether the designed slot's generator may make ingredients.</summary>
    public static bool IsTagVisible(SlotSettings slot) =>
        slot.content.Find(entry => entry.name == "Generator") is { } generator
        && generator[Utils.FormatText(GeneratedWithCondition.keyFormat, "Ingredient")].Float == 1f;

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}
