using Wendelmoor.Board;
using Wendelmoor.Goals;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>The goal panel of a level preview: the selected level's figures, every counter done, or the running goals' values.</summary>
public sealed class TargetPanelPreview : TargetPanel
{
    public PreviewType type;

    protected override bool FollowsSession => false;

    /// <summary>Counters of the selected design, one goal template at a time with its first entry; they follow no goal afterwards.</summary>
    public override List<TargetCounter> EmitCounters()
    {
        var made = new List<TargetCounter>();
        if (LevelDesign.selected is not { } design)
            return made;
        foreach (var goal in Goals(design))
        {
            var entry = design.goals.Find(info => info.template?.GetComponent<ILevelGoal>() is { } named && named.EqualContent(goal));
            made.AddRange(goal.GetPreviewCounters(goal, design, entry, type));
        }
        return made;
    }

    private IEnumerable<ILevelGoal> Goals(LevelDesign design)
    {
        if (type == PreviewType.Current)
            return SessionInfo.current?.GetGoals() ?? [];
        return Vantrel.GameCore.Content.GetPrefabList<ILevelGoal>(template => design.goals.Exists(info => info.template?.GetComponent<ILevelGoal>() == template));
    }
}
