using Wendelmoor.Board;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Goals;

/// <summary>A goal shown by one counter: its preview shows the goal done, its current value, or the target the level file sets.</summary>
public abstract class SingleCounterGoal : ILevelGoal
{
    /// <summary>The live counter of the running goal, once the level screen asked for it.</summary>
    protected TargetCounter? _counter;

    public sealed override List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        _counter = EmitCounter<TargetCounter>();
        return [_counter];
    }

    public sealed override List<TargetCounter> GetPreviewCounters(ILevelGoal? goal, LevelDesign design, LevelGoalInfo? info, PreviewType type)
    {
        var shown = EmitCounter<TargetCounter>();
        if (type == PreviewType.Complete)
            shown.Complete();
        else if (type == PreviewType.Current)
            goal?.ShowValue(shown);
        else
            ShowTarget(shown, design, info);
        return [shown];
    }

    /// <summary>Shows what the level asks for, before it is played.</summary>
    protected abstract void ShowTarget(TargetCounter shown, LevelDesign design, LevelGoalInfo? info);
}
