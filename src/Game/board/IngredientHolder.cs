using System.Xml.Linq;
using Wendelmoor.Goals;

namespace Wendelmoor.Board;

/// <summary>Marks a cell where ingredients are collected; it does nothing by itself.</summary>
public sealed class IngredientHolder : ISlotModifier, IGoalExclusive
{
    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is IngredientsGoal;

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}
