using Vantrel.GameCore;
using Wendelmoor.Session;

namespace Wendelmoor.Goals;

/// <summary>One goal of a level: the session asks it whether the level is won or lost.</summary>
public abstract class ILevelGoal : ILiveContent
{
    public abstract bool IsComplete();

    public abstract bool IsFailed();

    /// <summary>Reads the goal's entry and subscribes to the level events it counts; called while the session is baked.</summary>
    public virtual void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
    }
}
