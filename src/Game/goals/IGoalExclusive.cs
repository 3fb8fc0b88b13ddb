namespace Wendelmoor.Goals;

/// <summary>A board content or booster that only makes sense beside a certain kind of goal.</summary>
public interface IGoalExclusive
{
    bool IsCompatibleWithGoal(ILevelGoal goal);
}
