/*
 * Shows a toast for a task when a chosen dialogue sentence or speech bubble ends. Initialise hooks
 * one handler per announcement record to the matching event; a handler that recognises its moment
 * passes the record to QueueTaskNotification. That method adds it to a list and starts the Showing
 * routine only if none is at work, and Showing empties the list from the front, one toast at a
 * time.
 */
using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>The toast that tells the player a new task is on offer; toasts queue and slide in one after the other, 3.5 s each.</summary>
public sealed class C_TaskNotification : Component
{
    /// <summary>
    /// One toast takes 0.75 s to slide in, 2 s to be read and 0.75 s to slide out, which makes the
    /// 3.5 s.
    /// </summary>
    const float animDelay = 0.75f, hideDelay = 2f;

    public static C_TaskNotification? Instance => Sole<C_TaskNotification>.Instance;

    public required Node canvas { get; init; }
    public required ClipPlayer panelAnim { get; init; }
    public required Image taskIconImage { get; init; }
    public required Label taskNameText { get; init; }

    readonly List<D_TaskNotification> queuedTaskNotifications = [];
    Routine? showNotificationCorou;

    protected override void OnCreated()
    {
        Sole<C_TaskNotification>.Claim(this);
        canvas.SetActive(false);
    }

    protected override void OnStarted() => Initialise();

    /// <summary>Listens, for the whole run, for each announcement's sentence or bubble.</summary>
    public void Initialise()
    {
        // Each pass has its own record variable, so each handler keeps its own announcement. Call
        // this once only: a second call would add a second set of handlers and queue each toast
        // twice.
        foreach (var record in DB_TaskNotification.Instance?.TaskNotifications ?? [])
        {
            if (record.OnDialogue)
            {
                C_Dialogue.OnSentenceEnded += (dialogueId, index, _) =>
                {
                    if (dialogueId == record.dialogueId && index == record.dialogueSentenceIndex)
                        Queue(record);
                };
            }
            else
            {
                C_SpeechBubble.OnSpeechEndedTask += bubble =>
                {
                    if (bubble is not null && bubble.cutSceneId == record.dialogueId && bubble.index == record.dialogueSentenceIndex)
                        Queue(record);
                };
            }
        }
    }

    void Queue(D_TaskNotification record)
    {
        Log.Info("Queueing notification " + record.taskId);
        QueueTaskNotification(record);
    }

    public void QueueTaskNotification(D_TaskNotification record)
    {
        queuedTaskNotifications.Add(record);
        // A routine already running finds the new record when it next tests the list; a second one
        // would drive the same canvas at the same time.
        if (!IsTaskNotificationActiveOrDelayed())
            showNotificationCorou = StartRoutine(Showing());
    }

    public bool IsTaskNotificationActiveOrDelayed() => canvas.ActiveSelf || showNotificationCorou is { IsRunning: true };

    /// <summary>The task the toast now shows, or none.</summary>
    public string? ShownTaskId { get; private set; }

    IEnumerator Showing()
    {
        while (queuedTaskNotifications.Count > 0)
        {
            var record = queuedTaskNotifications[0];
            queuedTaskNotifications.RemoveAt(0);
            var task = DB_Task.Instance?.GetTask(record.taskId);
            // For an unknown task the toast still appears, with whatever text and picture it held
            // before.
            if (task is not null)
            {
                // The text with names filled in is written back to the task object, not just to
                // the label.
                task.description = SpecialNames.ReplaceSpecialName(task.description);
                taskNameText.Text = task.description;
                taskIconImage.Picture = task.icon;
            }
            ShownTaskId = record.taskId;
            canvas.SetActive(true);
            panelAnim.Play("Show");
            AudioAssistant.main?.PlayRewardRevealClip();
            yield return Wait.Seconds(animDelay);
            yield return Wait.Seconds(hideDelay);
            panelAnim.Play("Hide");
            yield return Wait.Seconds(animDelay);
            canvas.SetActive(false);
            ShownTaskId = null;
        }
    }
}
