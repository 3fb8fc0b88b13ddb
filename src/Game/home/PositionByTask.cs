using Wendelmoor.Engine;
using Wendelmoor.Story;

namespace Wendelmoor.Home;

/// <summary>
/// A town object that moves itself by task progress as the stored progress is announced: it ends at the place of the last
/// entry met before the first whose task is not far enough.
/// </summary>
public sealed class PositionByTask : Component
{
    /// <summary>One place: taken once the task has <see cref="completedCount"/> stages done.</summary>
    public sealed record Positions(string taskId, int completedCount, Node? positionTransform);

    public List<Positions> positions { get; init; } = [];

    public bool conditionFailed { get; private set; }

    readonly List<DB_Task.TaskDataLoaded> handlers = [];

    protected override void OnCreated()
    {
        foreach (var entry in positions)
        {
            DB_Task.TaskDataLoaded handler = task => OnTaskDataLoaded(entry, task);
            handlers.Add(handler);
            DB_Task.OnTaskDataLoaded += handler;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var handler in handlers)
            DB_Task.OnTaskDataLoaded -= handler;
        handlers.Clear();
    }

    void OnTaskDataLoaded(Positions entry, D_Task task)
    {
        if (conditionFailed || task.id != entry.taskId)
            return;
        if (task.completed < entry.completedCount)
        {
            conditionFailed = true;
            return;
        }
        if (entry.positionTransform is not { } place)
            return;
        if (GetComponent<NavAgent>() is { } agent)
            agent.Warp(place.Position);
        else
            Node.Position = place.Position;
        Node.Rotation = place.Rotation;
    }
}
