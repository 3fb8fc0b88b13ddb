namespace Wendelmoor.Story;

/// <summary>A task as the task table stores it: the key, its text, its picture and the star price of each stage.</summary>
public sealed class D_Task_JsonData
{
    public string id = "";
    public string description = "";
    public string iconFilePath = "";
    public int[] starCosts = [];
}

/// <summary>A node of the task tree: once all of <see cref="taskIds"/> are finished, it offers <see cref="unlockedTaskIds"/>.</summary>
public sealed class D_TaskTree_JsonData
{
    public string[] taskIds = [];
    public string[] unlockedTaskIds = [];
}

/// <summary>When a toast announces a task: after a sentence of a dialogue, or when a cut-scene's speech bubble comes up.</summary>
public sealed class D_TaskNotification_JsonData
{
    public int condition;
    public string taskId = "";
    public string dialogueId = "";
    public int dialogueSentenceIndex;
}

/// <summary>A pair of a portrait place and the character who stands there.</summary>
public sealed class D_DialogueCharacterPosition_JsonData
{
    public int slotPosition;
    public int characterId;
}

/// <summary>A dialogue as stored: who stands where, and every sentence encoded in one text.</summary>
public sealed class D_Dialogue_JsonData
{
    public string id = "";
    public D_DialogueCharacterPosition_JsonData[] characterPositions = [];
    public string sentences = "";
}

/// <summary>A cut-scene as stored: the characters placed first and its script in the command language.</summary>
public sealed class D_CutScene_JsonData
{
    public string id = "";
    public string[] characterList = [];
    public string strCutSceneSequencesList = "";
}

/// <summary>The text of a numbered speech-bubble command of a cut-scene, and whom it stands over.</summary>
public sealed class D_CutSceneSpeechBubble
{
    public string cutSceneId = "";
    public int index;
    public string targetId = "";
    public string speech = "";
}

/// <summary>The lines a town object can say when the heroine walks up to it.</summary>
public sealed class D_InteractableProp_JsonData
{
    public string itemId = "";
    public string[] speeches = [];
}
