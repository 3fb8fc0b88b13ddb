/*
 * Keeps the story's tasks in memory, and the number of stages bought of each in stored settings.
 * Load turns the stored rows into D_Task objects with a count of zero, and LoadTaskState then
 * fills in the saved counts and raises OnTaskDataLoaded for each task. It walks only the tasks
 * already loaded, so the rows must be in place first. A changed count reaches the settings only
 * through SaveTaskState.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>The story's tasks in file order, and the stages the player has bought of each, kept in stored settings.</summary>
public sealed class DB_Task(StoredSettings store) : StoryTable<D_Task_JsonData>
{
    public const string TaskCompletedPPKey = "TaskCompleted_{0}";

    /// <summary>
    /// The event is static, so its subscribers would outlive a single table; the registered reset
    /// drops them all.
    /// </summary>
    static DB_Task() => BootResets.Register(static () => { OnTaskDataLoaded = null; });

    public static DB_Task? Instance => Sole<DB_Task>.Instance;

    public delegate void TaskDataLoaded(D_Task task);

    /// <summary>Raised for every task once its progress is restored, so town objects can set themselves by it.</summary>
    public static event TaskDataLoaded? OnTaskDataLoaded;

    public readonly List<D_Task> tasks = [];

    /// <summary>Answers whether a picture exists; the scene gives the game's resources.</summary>
    public Func<string, bool> pictureExists { get; init; } = static _ => true;

    /// <summary>Answers whether a cut-scene exists, for the content checks.</summary>
    public Func<string, bool>? cutSceneExists { get; init; }

    protected override string Resource => "Task";

    public List<D_Task> Tasks => tasks;

    protected override void Load(D_Task_JsonData[] stored)
    {
        Sole<DB_Task>.Claim(this);
        tasks.Clear();
        // A row without an id is skipped, since its settings key would name no task. Of two rows
        // with the same id both are kept, but lookups find the first and both share one key.
        foreach (var data in stored.Where(static d => d.id.Length > 0))
        {
            tasks.Add(new D_Task
            {
                id = data.id,
                description = data.description,
                iconFilePath = data.iconFilePath,
                icon = pictureExists(data.iconFilePath) ? data.iconFilePath : null,
                starCosts = data.starCosts,
            });
        }
    }

    protected override void OnStarted() => LoadTaskState();

    public D_Task? GetTask(string id) => tasks.Find(t => t.id == id);

    /// <summary>
    /// Gives -1 for an unknown id, so callers must test before indexing.
    /// </summary>
    public int GetIndexOfTask(string id) => tasks.FindIndex(t => t.id == id);

    public void LoadTaskState()
    {
        foreach (var task in tasks)
        {
            var key = Key(task);
            if (store.HasKey(key))
                task.completed = store.GetInt(key);
            // Raised even for a task with nothing stored. Handlers run inside the loop, so tasks
            // further down the list are not yet restored when they look.
            OnTaskDataLoaded?.Invoke(task);
        }
    }

    public void SaveTaskState()
    {
        foreach (var task in tasks)
            store.SetInt(Key(task), task.completed);
        store.RequestSave();
    }

    /// <summary>
    /// For the id S2_OpenTheDoor the key is TaskCompleted_S2_OpenTheDoor. Changing the pattern or a
    /// task's id leaves the player's saved count behind under the old key.
    /// </summary>
    static string Key(D_Task task) => string.Format(null, TaskCompletedPPKey, task.id);

    public override IReadOnlyList<string> CheckValueError()
    {
        var found = new List<string>();
        foreach (var task in tasks)
        {
            var lines = new List<string>();
            if (task.icon is null)
                lines.Add($"<color=red>Task <color=blue>{task.id}</color> no icon found.</color>");
            if (cutSceneExists is { } exists)
            {
                // Stages count from 1 to match CutSceneOf: a task T with three prices needs T_1,
                // T_2 and T_3, one with a single price needs just T.
                for (var stage = 1; stage <= task.Stages; stage++)
                {
                    if (!exists(task.CutSceneOf(stage)))
                        lines.Add($"<color=red>No cutscene</color> <color=blue>{task.CutSceneOf(stage)}</color> <color=red>is found.</color>");
                }
            }
            foreach (var line in lines)
                Log.Error(line);
            found.AddRange(lines);
        }
        return found;
    }
}
