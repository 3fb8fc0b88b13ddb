using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>One row of the rename panel: a story cat's stored name, shown once the player has the cat, and a button to change it.</summary>
public sealed class CatRenameListing : Component
{
    public const string NoCondition = "Cat listing have no checking condition!";

    public required StoredSettings store { get; init; }

    /// <summary>The cat comes with a task: it is there once the task has this many stages done.</summary>
    public bool checkForTask { get; init; }
    public string taskId { get; init; } = "";
    public int taskRequiredProgress { get; init; }

    /// <summary>The cat comes down a ladder event's tree: it is there once that many ladder cats are complete.</summary>
    public bool checkForTindralEvent { get; init; }
    public int tindralIndex { get; init; }

    /// <summary>The token the name is stored under and shown in place of.</summary>
    public required string catNamePPKey { get; init; }

    /// <summary>The name as typed; it is never read for tags or tokens.</summary>
    public required Label catName { get; init; }

    public bool CatUnlocked
    {
        get
        {
            if (checkForTask)
                return DB_Task.Instance?.GetTask(taskId) is { } task && task.completed >= taskRequiredProgress;
            if (checkForTindralEvent)
                return tindralIndex < store.GetInt(RenameCatPanel.TindralIndexKey);
            Log.Warning($"{NoCondition} ({Node.Name})");
            return false;
        }
    }

    string StoredName => store.GetText(catNamePPKey);

    protected override void OnEnabled() => catName.Text = StoredName;

    public void OpenRenamePanel()
    {
        if (C_InputField.Instance is not { } field)
            return;
        var name = StoredName;
        field.OnConfirmEvent += typed =>
        {
            store.SetText(catNamePPKey, typed);
            store.RequestSave();
            catName.Text = typed;
        };
        field.Show("Rename " + name, "Give " + name + " a new name.");
    }
}
