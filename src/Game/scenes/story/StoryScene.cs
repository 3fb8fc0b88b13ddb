/*
 * Fills the managers node with the story's tables, then builds its screens under one stretched
 * "Story" node on the canvas. The same stage goes to the cut-scene table and the cut-scene screen,
 * so both work against one set of characters and way-points. The canvas node must carry a Canvas
 * component and have a parent, as both are used without a null check.
 */
using Wendelmoor.Engine;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

/// <summary>Sets the story up: its tables among the managers, and its screens on the interface canvas, below the message boxes.</summary>
public static class StoryScene
{
    public static void Build(Node managers, Node canvas, StoredSettings store, Resources resources, ICutSceneStage stage)
    {
        managers.Add(new DB_DialogueCharacter { dialogueCharacters = StoryCast.Characters() });
        managers.Add(new DB_Dialogue());
        managers.Add(new DB_CutSceneSpeechBubble());
        managers.Add(new DB_CutScene { stage = stage });
        managers.Add(new DB_Task(store)
        {
            pictureExists = resources.Pictures.Exists,
            cutSceneExists = static id => DB_CutScene.Instance?.GetCutScene(id) is not null,
        });
        managers.Add(new DB_TaskTree());
        managers.Add(new DB_TaskNotification());
        managers.Add(new DB_InteractableProp());
        managers.Add(new TestQuestListing());
        var story = new Node("Story");
        story.Add(new UiRect()).Stretch();
        story.SetParent(canvas);
        TaskListScene.Build(story);
        SpeechBubbleScene.Build(story, canvas.GetComponent<Canvas>()!);
        CutSceneScene.Build(story, stage);
        DialogueScene.Build(story, canvas.Parent!, store);
        TaskToastScene.Build(story);
        RenamePanelScene.Build(story, store);
        NamePopupScene.Build(story);
        // Story was added last, so it takes over the boxes' sibling index to come before them:
        // with boxes at 2, Story moves to 2 and the boxes follow it. Without a "MessageBoxes" node
        // it stays last.
        if (canvas.FindChild("MessageBoxes") is { } boxes)
            story.SetSiblingIndex(boxes.SiblingIndex);
    }
}
