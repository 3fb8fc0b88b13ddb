/*
 * Runs the CheckValueError methods of the story tables on a tiny story and compares the complaints
 * they return. Check builds that story with a single task "T" and a TestStage as the town,
 * replaces whichever part a test passes in, steps the engine once and hands the story's node to a
 * selector. The selectors each fetch one table and run its check. The default story draws no
 * complaint from the task check, so a test changes one part and expects the messages that follow
 * from it.
 */
using Wendelmoor.Engine;
using Wendelmoor.Story;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The story tables' own content checks, as content authors run them: what each finds in a small story of one task.</summary>
public sealed class StoryChecksTests
{
    /// <summary>
    /// The one task "T" of two stages, its cut-scenes T_1 and T_2, the dialogue T_1_1 of two sentences, the bubble 1 of
    /// T_1 and a new item that T_1 brings, in a town that knows only Duviv, the clip Wave and pictures drawn as SVG.
    /// </summary>
    static IReadOnlyList<string> Check(Func<Node, IReadOnlyList<string>> table, string t1Script = "Dialogue", D_DialogueCharacterPosition_JsonData[]? positions = null,
        D_TaskTree_JsonData? node = null, D_TaskNotification_JsonData? notification = null, string icon = "Art/t.svg", int[]? costs = null, string newItemsOf = "T_1")
    {
        using var engine = new TestEngine(resets: typeof(C_CutScene).Assembly);
        using var errors = Log.Expect("");
        var story = engine.Scene.Add("Story");
        // Existence is decided by these rules and not by files: Duviv is the one character, Wave
        // the one clip, and a picture exists if its path ends in ".svg". That is why "Art/a.png"
        // is reported while "Art/a.svg" passes.
        var town = new TestStage
        {
            Characters = static name => name == "Duviv",
            Clips = static name => name == "Wave",
            Pictures = static path => path.EndsWith(".svg", StringComparison.Ordinal),
        };
        // Two star costs give the task two stages, which need the cut-scenes T_1 and T_2. The
        // cut-scene lookup asks for DB_CutScene.Instance when it is called, because that table is
        // added after this one.
        story.Add(new DB_Task(engine.Loop.Store)
        {
            records = [new() { id = "T", iconFilePath = icon, starCosts = costs ?? [1, 2] }],
            pictureExists = static path => path.EndsWith(".svg", StringComparison.Ordinal),
            cutSceneExists = static id => DB_CutScene.Instance?.GetCutScene(id) is not null,
        });
        story.Add(new DB_TaskTree { records = [node ?? new() { taskIds = ["T"] }] });
        // The dialogue's id is that of its cut-scene plus its number there, so T_1_1 is the first
        // dialogue of T_1. Its two sentences have the indices 0 and 1.
        story.Add(new DB_Dialogue { records = [new() { id = "T_1_1", characterPositions = positions ?? [new() { slotPosition = 1, characterId = 1 }], sentences = "Duviv::One||Duviv::Two" }] });
        story.Add(new DB_CutSceneSpeechBubble { records = [new() { cutSceneId = "T_1", index = 1, targetId = "Duviv", speech = "Hm." }] });
        story.Add(new DB_TaskNotification { records = [notification ?? new() { taskId = "T", dialogueId = "T_1_1", dialogueSentenceIndex = 1 }] });
        // A NewItem step passes if some item names its cut-scene, so moving this item to T_2
        // leaves the step in T_1 with nothing to bring.
        story.Add(new NewItem { cutSceneId = newItemsOf });
        // T_2 holds a bare delay, which refers to nothing, so complaints about cut-scenes come
        // from T_1's script.
        story.Add(new DB_CutScene { stage = town, records = [new() { id = "T_1", strCutSceneSequencesList = t1Script }, new() { id = "T_2", strCutSceneSequencesList = "Delay,1" }] });
        engine.Step();
        // The check has to run here, since the engine is disposed as this method returns.
        return table(story);
    }

    static IReadOnlyList<string> CutScenes(Node story) => story.GetComponent<DB_CutScene>()!.CheckValueError();
    static IReadOnlyList<string> Dialogues(Node story) => story.GetComponent<DB_Dialogue>()!.CheckValueError();
    static IReadOnlyList<string> Tasks(Node story) => story.GetComponent<DB_Task>()!.CheckValueError();
    static IReadOnlyList<string> Tree(Node story) => story.GetComponent<DB_TaskTree>()!.CheckValueError();
    static IReadOnlyList<string> Notifications(Node story) => story.GetComponent<DB_TaskNotification>()!.CheckValueError();

    /// <summary>
    /// The first row has one action of each kind with a valid target and must draw no complaint.
    /// Dialogue and SpeechBubble name no record; the check numbers them by their order in the
    /// script, from 1. A second Dialogue therefore looks for T_1_2 and a second SpeechBubble for
    /// index 2, and the story has neither.
    /// </summary>
    [Theory]
    [InlineData("Dialogue|SpeechBubble|Delay,1|FadeBlack,Hi|Move,Duviv|Animate,Duviv,Wave|CheckTaskCompletion,T|ShowBackground,Art/a.svg|CameraMovement|NewItem")]
    [InlineData("Dialogue||Dialogue", "<color=blue>T_1_2</color> <color=red>Dialogue not found</color>")]
    [InlineData("SpeechBubble||SpeechBubble,Top", "<color=blue>T_1 Index : 2</color> <color=red>Speech Bubble not found</color>")]
    [InlineData("CheckTaskCompletion,U", "<color=blue>U</color> <color=red>task not found in TaskDb.</color>")]
    [InlineData("CheckTaskCompletion", "<color=red>- Should have exactly 1 objs.</color>")]
    [InlineData("Move,Ghost", "<color=red>- first obj is null.</color>")]
    [InlineData("Animate,Duviv,Dance", "<color=red>- second obj is null.</color>")]
    [InlineData("ShowBackground,Art/a.png", "<color=blue>Art/a.png</color> <color=red>picture not found</color>")]
    public void A_cut_scene_check_names_each_action_that_points_at_nothing(string script, params string[] found)
    {
        var lines = Check(CutScenes, t1Script: script);
        // The check also reports lines containing "Checking" as it goes. They are filtered out so
        // that the expected list holds just the complaints, in order.
        Assert.Equal(found, lines.Where(static l => !l.Contains("Checking", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_new_item_step_of_a_cut_scene_that_brings_nothing_is_found()
    {
        var lines = Check(CutScenes, t1Script: "Delay,1||NewItem", newItemsOf: "T_2");
        Assert.Equal(["<color=red>- No new item found.</color>"], lines.Where(static l => !l.Contains("Checking", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A slot or character of 0 counts as undefined. A slot may hold one character and a character
    /// may take one slot. The last case breaks two rules at once: it has five positions where four
    /// are allowed, and slot 4 is used twice. Both messages are expected, in that order.
    /// </summary>
    public static TheoryData<D_DialogueCharacterPosition_JsonData[], string[]> Positions => new()
    {
        { [new() { slotPosition = 1, characterId = 1 }, new() { slotPosition = 3, characterId = 2 }], [] },
        { [new() { slotPosition = 1, characterId = 1 }, new() { slotPosition = 1, characterId = 2 }], ["<color=red>Dialogue has one/more positions taken up by multiple characters.</color>"] },
        { [new() { slotPosition = 1, characterId = 1 }, new() { slotPosition = 3, characterId = 1 }], ["<color=red>Dialogue has characters taking up multiple slots.</color>"] },
        { [new() { slotPosition = 0, characterId = 1 }], ["<color=red>Dialogue has character position with no slot defined.</color>"] },
        { [new() { slotPosition = 2, characterId = 0 }], ["<color=red>Dialogue has character position with no character defined.</color>"] },
        {
            [new() { slotPosition = 1, characterId = 1 }, new() { slotPosition = 2, characterId = 2 }, new() { slotPosition = 3, characterId = 3 },
                new() { slotPosition = 4, characterId = 4 }, new() { slotPosition = 4, characterId = 5 }],
            ["<color=red>Dialogue have more than 4 character positions which is not possible now.</color>", "<color=red>Dialogue has one/more positions taken up by multiple characters.</color>"]
        },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void A_dialogue_check_finds_places_taken_twice_or_left_empty(D_DialogueCharacterPosition_JsonData[] positions, string[] found) =>
        Assert.Equal(found, Check(Dialogues, positions: positions));

    [Fact]
    public void A_task_check_finds_a_missing_picture_and_each_missing_stage()
    {
        Assert.Equal(
            ["<color=red>Task <color=blue>T</color> no icon found.</color>"],
            Check(Tasks, icon: "Art/t.png"));
        // A third cost adds a third stage, and no cut-scene T_3 exists for it.
        Assert.Equal(["<color=red>No cutscene</color> <color=blue>T_3</color> <color=red>is found.</color>"], Check(Tasks, costs: [1, 2, 3]));
        Assert.Empty(Check(Tasks));
    }

    /// <summary>
    /// T unlocks itself, and U is missing from the task table. One node yields both messages, in
    /// the order of its unlocked ids.
    /// </summary>
    [Fact]
    public void A_tree_check_finds_a_task_that_unlocks_itself_or_names_nothing() =>
        Assert.Equal(
            ["<color=blue>T</color> <color=red>attempting to unlock self.</color>", "<color=blue>U</color> <color=red>task not found in TaskDb.</color>"],
            Check(Tree, node: new() { taskIds = ["T"], unlockedTaskIds = ["T", "U"] }));

    /// <summary>
    /// The condition decides how the id and index are read. With 0 they are a dialogue and a
    /// sentence counted from 0, so index 2 is past the end of T_1_1. With 1 they are a cut-scene
    /// and a bubble counted from 1, so index 1 is found in T_1 and index 2 is not.
    /// </summary>
    [Theory]
    [InlineData(0, "U", "T_1_1", 0, "<color=blue>U</color> <color=red>task not found in TaskDb.</color>")]
    [InlineData(0, "T", "", 0, "<color=red>Dialogue id is empty.</color>")]
    [InlineData(0, "T", "T_9_1", 0, "<color=blue>T_9_1</color> <color=red>dialogue does not exist in DialogueDb.</color>")]
    [InlineData(0, "T", "T_1_1", 2, "<color=blue>T_1_1</color> <color=red>does not have sentence 2</color>")]
    [InlineData(1, "T", "T_1", 1)]
    [InlineData(1, "T", "T_1", 2, "<color=blue>T_1</color> <color=red>Speech Bubble not found</color> Index : 2")]
    public void A_notification_check_finds_what_its_toast_would_wait_for_in_vain(int condition, string task, string dialogue, int index, params string[] found) =>
        Assert.Equal(found, Check(Notifications, notification: new() { condition = condition, taskId = task, dialogueId = dialogue, dialogueSentenceIndex = index }));
}
