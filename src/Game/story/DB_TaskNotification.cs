/*
 * Holds the task announcements and checks that what they refer to exists. Load rebuilds the list
 * in stored order. CheckValueError looks into the task, dialogue and speech-bubble tables through
 * their shared instances, so those must be loaded before it runs; a table that is absent makes its
 * entries count as not found.
 */
using Vantrel.GameCore;

namespace Wendelmoor.Story;

/// <summary>The moments at which a toast announces a task.</summary>
public sealed class DB_TaskNotification : StoryTable<D_TaskNotification_JsonData>
{
    public static DB_TaskNotification? Instance => Sole<DB_TaskNotification>.Instance;

    public readonly List<D_TaskNotification> taskNotifications = [];

    protected override string Resource => "TaskNotification";

    public List<D_TaskNotification> TaskNotifications => taskNotifications;

    protected override void Load(D_TaskNotification_JsonData[] stored)
    {
        Sole<DB_TaskNotification>.Claim(this);
        taskNotifications.Clear();
        // Rows without a task id are dropped, but several rows may announce the same task.
        foreach (var n in stored.Where(static n => n.taskId.Length > 0))
            taskNotifications.Add(new D_TaskNotification(n.condition, n.taskId, n.dialogueId, n.dialogueSentenceIndex));
    }

    public override IReadOnlyList<string> CheckValueError()
    {
        var found = new List<string>();
        foreach (var n in taskNotifications)
        {
            var lines = new List<string>();
            if (DB_Task.Instance?.GetTask(n.taskId) is null)
                lines.Add(DB_TaskTree.NotFound(n.taskId));
            // The condition decides what dialogueId means: for 0 it names a dialogue, for any
            // other value it is the id under which a speech bubble is looked up.
            if (n.OnDialogue)
            {
                // An empty id gets its own message instead of a misleading not-found one.
                // Sentences count from 0, so a dialogue of three accepts indexes 0 to 2 and 3 is
                // reported.
                var dialogue = DB_Dialogue.Instance?.GetDialogue(n.dialogueId);
                if (n.dialogueId.Length == 0)
                    lines.Add("<color=red>Dialogue id is empty.</color>");
                else if (dialogue is null)
                    lines.Add($"<color=blue>{n.dialogueId}</color> <color=red>dialogue does not exist in DialogueDb.</color>");
                else if (n.dialogueSentenceIndex >= dialogue.TotalSentences)
                    lines.Add($"<color=blue>{n.dialogueId}</color> <color=red>does not have sentence {n.dialogueSentenceIndex}</color>");
            }
            else if (DB_CutSceneSpeechBubble.Instance?.GetCutSceneSpeechBubble(n.dialogueId, n.dialogueSentenceIndex) is null)
            {
                lines.Add($"<color=blue>{n.dialogueId}</color> <color=red>Speech Bubble not found</color> Index : {n.dialogueSentenceIndex}");
            }
            Report($"<color=green>Checking Task Notification</color> <color=blue>{n.taskId}</color>", lines, found);
        }
        return found;
    }
}
