using System.Globalization;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Goals;

/// <summary>Destroy a number of one kind of content, or every one of it on the board; on a deep level the window follows what is left.</summary>
public sealed class CollectionGoal : SingleCounterGoal, IDeepLevelGoal
{
    public const string countKey = "count";

    /// <summary>The largest number of rows the window looks ahead for the next target.</summary>
    private const int LookAhead = 9;

    /// <summary>The kind of content to collect; set in the scene.</summary>
    public Template? target;

    /// <summary>Every target of the board must go, rather than a number of them.</summary>
    public bool toDestroyAllTargets;

    /// <summary>Targets still to destroy, in count mode.</summary>
    public int count;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        if (!toDestroyAllTargets)
            count = info[countKey].Int;
        Project.onSlotContentPrepareToDestroy += OnContentDestroying;
    }

    private bool IsTarget(ISlotContent content) => target is not null && content.original?.Name == target.Name;

    private void OnContentDestroying(ISlotContent content)
    {
        if (!Exists(this) || !IsTarget(content) || !toDestroyAllTargets && count <= 0)
            return;
        if (!toDestroyAllTargets)
            count--;
        Control();
    }

    private IEnumerable<ISlotContent> Standing() => ILiveContent.GetAll<ISlotContent>(content => IsTarget(content) && !content.destroying);

    public override bool IsComplete() => toDestroyAllTargets ? !Standing().Any() : count <= 0;

    public override bool IsFailed() => false;

    public override Event? GetControlEvent() => null;

    protected override void ShowTarget(TargetCounter shown, LevelDesign design, LevelGoalInfo? info) =>
        Show(shown, toDestroyAllTargets
            ? design.slots.Count(slot => slot.HasContent(target?.Name ?? "")) + design.bigObjects.Count(big => big.content.name == target?.Name)
            : info?[countKey].Int ?? 0);

    public override void ShowValue(TargetCounter counter) => Show(counter, toDestroyAllTargets ? Standing().Count() : count);

    public override int GetAssess(Slot slot) => 10 * slot.Content().Count(IsTarget) + DestroyReward(slot);

    public DeepLevelDirection GetDirection() => DeepLevelDirection.Down;

    /// <summary>No move while a target stands in the window; else the window goes down to the highest target left, or stays when none is left.</summary>
    /// <remarks>It looks at most as far ahead as the window shows, so a window under ten rows still shows its target.</remarks>
    public int ChangeDeepIndex()
    {
        var targets = Standing().Where(content => content.slot is not null).ToList();
        if (targets.Exists(content => content.slot!.isActiveSlot))
            return 0;
        if (targets.Count == 0 || SessionInfo.current is not { } session)
            return 0;
        var highest = targets.Max(content => content.slot!.position.y);
        var ahead = Math.Min(LookAhead, session.design.height - 1);
        return highest - ahead - session.deepIndex;
    }

    public override void Serialize(XElement element)
    {
        if (!toDestroyAllTargets)
            element.SetAttributeValue(countKey, count.ToString(CultureInfo.InvariantCulture));
    }

    public override void Deserialize(XElement element, LevelGoalInfo info)
    {
        if (!toDestroyAllTargets && element.Attribute(countKey) is { } stored)
            info[countKey].Int = int.Parse(stored.Value, CultureInfo.InvariantCulture);
    }
}
