/*
 * Wins on score alone: the goal is complete once the running session's score reaches the design's
 * third-star score, and it never fails. The inherited Control, run on the star event, redraws the
 * counters through ShowValue. Without a session it is incomplete.
 */
using System.Xml.Linq;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Goals;

/// <summary>Reach the third star: the counter shows the stars still to earn.</summary>
public sealed class StarsGoal : ILevelGoal
{
    private const int Stars = 3;

    public override bool IsComplete() =>
        SessionInfo.current is { } session && session.GetScore() >= session.design.thirdStarScore;

    public override bool IsFailed() => false;

    public override Event GetControlEvent() => Project.onReachedTheStar;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session) => [EmitCounter<TargetCounter>()];

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal? goal, LevelDesign design, LevelGoalInfo? info, PreviewType type)
    {
        var shown = EmitCounter<TargetCounter>();
        if (type == PreviewType.Complete)
            shown.Complete();
        else if (type == PreviewType.Current && goal is not null)
            goal.ShowValue(shown);
        else
            shown.ShowValue("3");
        return [shown];
    }

    /// <summary>
    /// The score is tested first; otherwise a playing session with 1 star shows 3 - 1 = 2, and one
    /// not playing shows the full 3.
    /// </summary>
    public override void ShowValue(TargetCounter counter)
    {
        if (IsComplete())
            counter.Complete();
        else if (SessionInfo.current is { isPlaying: true } session)
            Show(counter, Stars - session.GetStarCount());
        else
            counter.ShowValue("3");
    }

    /// <summary>
    /// Sums every content of the slot, not just the current one; indestructible content adds 0.
    /// </summary>
    public override int GetAssess(Slot slot) =>
        slot.Content().Sum(content => content.destroyable?.destroyReward ?? 0);

    /// <summary>
    /// Stores nothing, since progress is read from the session's score and stars.
    /// </summary>
    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, LevelGoalInfo info)
    {
    }
}
