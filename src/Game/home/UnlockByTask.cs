using Wendelmoor.Engine;
using Wendelmoor.Story;

namespace Wendelmoor.Home;

/// <summary>A town object shown or hidden by how far its tasks have come, as the stored task progress is announced when the game starts.</summary>
public sealed class UnlockByTask : Component
{
    /// <summary>One condition: once the task has <see cref="taskCompletedCount"/> stages done the object is shown exactly when <see cref="toggleState"/>.</summary>
    public sealed record D_UnlockByTask(string taskId, int taskCompletedCount, bool toggleState);

    public D_UnlockByTask[] unlockConditions { get; init; } = [];

    public bool conditionFailed { get; private set; }

    protected override void OnCreated() => DB_Task.OnTaskDataLoaded += OnTaskDataLoaded;

    protected override void OnDestroyed() => DB_Task.OnTaskDataLoaded -= OnTaskDataLoaded;

    void OnTaskDataLoaded(D_Task task)
    {
        if (conditionFailed)
            return;
        foreach (var condition in unlockConditions)
        {
            if (condition.taskId != task.id)
                continue;
            if (task.completed < condition.taskCompletedCount)
            {
                Node.SetActive(!condition.toggleState);
                conditionFailed = true;
                return;
            }
            Node.SetActive(condition.toggleState);
        }
    }
}
