namespace Wendelmoor.Story;

/// <summary>A task announcement: tied to a dialogue's sentence (<see cref="Dialogue"/>) or, for any other condition, to a cut-scene's speech bubble.</summary>
public sealed record D_TaskNotification(int condition, string taskId, string dialogueId, int dialogueSentenceIndex)
{
    public const int Dialogue = 0;

    public bool OnDialogue => condition == Dialogue;
}
