using Vantrel.GameCore;
namespace Wendelmoor.Story;

/// <summary>The task tree: which tasks are on offer once the tasks of a node are all finished.</summary>
public sealed class DB_TaskTree : StoryTable<D_TaskTree_JsonData>
{
    public static DB_TaskTree? Instance => Sole<DB_TaskTree>.Instance;

    public readonly List<(List<string> taskIds, List<string> unlockedTaskIds)> taskTrees = [];

    protected override string Resource => "TaskTree";

    protected override void Load(D_TaskTree_JsonData[] stored)
    {
        Sole<DB_TaskTree>.Claim(this);
        taskTrees.Clear();
        foreach (var node in stored.Where(static n => n.taskIds.Length > 0))
            taskTrees.Add(([.. node.taskIds], [.. node.unlockedTaskIds]));
    }

    /// <summary>
    /// The tasks on offer, a new list each time: the very first task until it is finished; then, from every node whose
    /// named tasks are all finished, its unlocked tasks that are not, in order (a task two nodes unlock is listed twice).
    /// </summary>
    public List<D_Task> NextTasks(DB_Task table)
    {
        var offered = new List<D_Task>();
        if (taskTrees.Count == 0)
            return offered;
        var first = table.GetTask(taskTrees[0].taskIds[0]);
        if (first is { FullCompleted: false })
            return [first];
        foreach (var (taskIds, unlocked) in taskTrees)
        {
            if (!taskIds.All(id => table.GetTask(id) is not { FullCompleted: false }))
                continue;
            foreach (var id in unlocked)
            {
                if (table.GetTask(id) is { FullCompleted: false } task)
                    offered.Add(task);
            }
        }
        return offered;
    }

    public List<D_Task> NextTasks() => DB_Task.Instance is { } table ? NextTasks(table) : [];

    public override IReadOnlyList<string> CheckValueError()
    {
        var found = new List<string>();
        var table = DB_Task.Instance;
        foreach (var (taskIds, unlocked) in taskTrees)
        {
            var lines = new List<string>();
            foreach (var t in taskIds)
            {
                if (table?.GetTask(t) is null)
                    lines.Add(NotFound(t));
                foreach (var u in unlocked)
                {
                    if (u == t)
                        lines.Add($"<color=blue>{u}</color> <color=red>attempting to unlock self.</color>");
                    if (table?.GetTask(u) is null)
                        lines.Add(NotFound(u));
                }
            }
            Report("<color=green>Checking Task Tree</color> <color=blue>" + string.Concat(taskIds.Select(static t => t + " ")) + "</color>", lines, found);
        }
        return found;
    }

    internal static string NotFound(string id) => $"<color=blue>{id}</color> <color=red>task not found in TaskDb.</color>";
}
