using System.Globalization;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>The test screen's ways into the story: a task's next stage by its place in the table, free of stars, and any cut-scene by its id or place.</summary>
public sealed class TestQuestListing : Component
{
    public const string StageButton = "Task stage", CutSceneButton = "Cut-scene";

    protected override void OnStarted()
    {
        DebugScreen.Add(StageButton, CompleteQuestFromInputField);
        DebugScreen.Add(CutSceneButton, TestCutSceneFromInputField);
    }

    public void CompleteQuestFromInputField(string typed)
    {
        if (int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            CompleteQuest(index);
    }

    /// <summary>Buys the next stage of the task at that place of the table without its price, and plays the stage.</summary>
    public void CompleteQuest(int index)
    {
        if (DB_Task.Instance is not { } table || index < 0 || index >= table.tasks.Count)
            return;
        var task = table.tasks[index];
        if (task.FullCompleted)
            task.completed = 0;
        task.completed++;
        table.SaveTaskState();
        C_CutScene.Instance?.StartCutScene(task.CutSceneOf(task.completed));
    }

    public void TestCutSceneFromInputField(string typed) => C_CutScene.Instance?.StartCutSceneTyped(typed);
}
