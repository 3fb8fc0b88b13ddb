/*
 * Holds the compiled cut-scenes and checks them against the town and the other story tables. Load
 * runs each stored record through one CutSceneCompiler and logs that compiler's messages straight
 * away, before the next record clears them. CheckValueError is a separate pass over the compiled
 * result: it walks the actions in order and asks Problems about each, carrying two running counts
 * that tie dialogues and speech bubbles to their table entries. It needs the dialogue, bubble and
 * task tables to be loaded already, since a missing table reads as a missing entry.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;
using K = Wendelmoor.Story.CutSceneSequenceType;

namespace Wendelmoor.Story;

/// <summary>The story's cut-scenes, each compiled once against the town when the table is created.</summary>
public sealed class DB_CutScene : StoryTable<D_CutScene_JsonData>
{
    /// <summary>
    /// Words for the argument positions in error texts, where index 0 is "first".
    /// </summary>
    static readonly string[] indexName = ["first", "second", "third", "fourth", "fifth", "sixth"];

    /// <summary>A step that reveals the town's new items when nothing is registered under its cut-scene.</summary>
    public const string NoNewItem = "<color=red>- No new item found.</color>";

    public static DB_CutScene? Instance => Sole<DB_CutScene>.Instance;

    public readonly List<D_CutScene> cutScenes = [];

    /// <summary>The town the scripts' names are looked up in.</summary>
    public required ICutSceneStage stage { get; init; }

    protected override string Resource => "CutScene";

    protected override void Load(D_CutScene_JsonData[] stored)
    {
        Sole<DB_CutScene>.Claim(this);
        cutScenes.Clear();
        var compiler = new CutSceneCompiler(stage);
        // Records without an id are skipped, since cut-scenes are looked up by it.
        foreach (var data in stored.Where(static d => d.id.Length > 0))
        {
            cutScenes.Add(compiler.Compile(data));
            if (compiler.Messages.Count == 0)
                continue;
            Log.Info($"<color=teal>Reading cutscene</color> <color=blue>{data.id}</color>");
            foreach (var message in compiler.Messages)
                Log.Error(message);
        }
    }

    /// <summary>
    /// Returns the first match, so of two cut-scenes with the same id the later one is reached only
    /// by index.
    /// </summary>
    public D_CutScene? GetCutScene(string id) => cutScenes.Find(c => c.id == id);

    public D_CutScene? GetCutScene(int index) => index >= 0 && index < cutScenes.Count ? cutScenes[index] : null;

    /// <summary>Finds every action that names something missing: a character, way-point, clip or sound the town lacks, or a dialogue, bubble or task the tables lack.</summary>
    public override IReadOnlyList<string> CheckValueError()
    {
        var found = new List<string>();
        foreach (var cutScene in cutScenes)
        {
            // Lines gather here for the whole cut-scene, step headings included, and are reported
            // only if some action failed, so a sound cut-scene adds nothing.
            var lines = new List<string>();
            var failed = false;
            // Both counts restart with each cut-scene and run on across its steps, because
            // dialogues and bubbles are numbered per cut-scene and not per step.
            var dialogues = 0;
            var bubbles = 0;
            for (var s = 0; s < cutScene.cutSceneSequencesList.Count; s++)
            {
                lines.Add($"<color=purple>Checking cutSceneSequences</color> <color=blue>{s}</color>");
                foreach (var action in cutScene.cutSceneSequencesList[s].cutSceneSequenceList)
                {
                    var problems = Problems(cutScene.id, action, ref dialogues, ref bubbles);
                    if (problems.Count == 0)
                        continue;
                    failed = true;
                    lines.Add($"<color=teal>Checking Type</color> <color=blue>{action.type}</color>");
                    lines.AddRange(problems);
                }
            }
            if (failed)
                Report($"<color=green>Checking cutscene</color> <color=blue>{cutScene.id}</color>", lines, found);
        }
        return found;
    }

    /// <summary>
    /// Returns what is wrong with one action, or an empty list. It has to be called once per action
    /// in script order, as it advances the two counts.
    /// </summary>
    List<string> Problems(string id, D_CutSceneSequence action, ref int dialogues, ref int bubbles)
    {
        var problems = new List<string>();
        // A character's movement may end in an empty duration, so its last argument is not
        // required; the other kinds listed need all of theirs. For "Move,Olive" with a holder, the
        // character and the way-point are tested and the missing duration passes.
        var required = action.type switch
        {
            K.CharacterMovement => action.objs.Count - 1,
            K.CameraMovement or K.CharacterAnimation or K.Audio or K.Positioning or K.CameraFollow => action.objs.Count,
            _ => 0,
        };
        for (var i = 0; i < required; i++)
        {
            // From the seventh argument on, the wording stays at "sixth" instead of running past
            // the array.
            if (action.objs[i].IsEmpty)
                problems.Add($"<color=red>- {indexName[Math.Min(i, indexName.Length - 1)]} obj is null.</color>");
        }
        switch (action.type)
        {
            case K.Dialogue:
                // The count rises before use, so the second dialogue of a cut-scene "Intro" is
                // looked up as "Intro_2", whether or not the first was found.
                var dialogue = $"{id}_{++dialogues}";
                if (DB_Dialogue.Instance?.GetDialogue(dialogue) is null)
                    problems.Add($"<color=blue>{dialogue}</color> <color=red>Dialogue not found</color>");
                break;
            case K.SpeechBubble:
                bubbles++;
                if (action.objs.Count > 1)
                    problems.Add("<color=red>- Cannot have more than 1 objs.</color>");
                if (DB_CutSceneSpeechBubble.Instance?.GetCutSceneSpeechBubble(id, bubbles) is null)
                    problems.Add($"<color=blue>{id} Index : {bubbles}</color> <color=red>Speech Bubble not found</color>");
                break;
            // A placement has no arguments when its name field is missing, or when neither the
            // character nor a way-point was found, since the compiler leaves those out instead of
            // adding empty ones.
            case K.Positioning when action.objs.Count is 0:
            case K.CharacterAnimation when action.objs.Count < 2:
                problems.Add("<color=red>- Too few objs.</color>");
                break;
            case K.Delay when action.objs.Count != 1:
                problems.Add("<color=red>- Should have exactly 1 objs.</color>");
                break;
            case K.FadeBlack when action.objs.Count != 1:
            // This test on the count has to stand before the task lookup below, which reads the
            // first argument.
            case K.CheckTaskCompletion when action.objs.Count != 1:
                problems.Add("<color=red>- Should have exactly 1 objs.</color>");
                break;
            case K.CheckTaskCompletion when DB_Task.Instance?.GetTask(action.Arg(0).FirstText) is null:
                problems.Add(DB_TaskTree.NotFound(action.Arg(0).FirstText));
                break;
            case K.NewItemAnimation when NewItem.RegisteredUnder(id).Count == 0:
                problems.Add(NoNewItem);
                break;
            // A background without a name was compiled to an empty text list, so the picture is
            // then looked up under the empty text.
            case K.ShowStaticBackground when stage.Picture(action.Arg(0).FirstText) is null:
                problems.Add($"<color=blue>{action.Arg(0).FirstText}</color> <color=red>picture not found</color>");
                break;
        }
        return problems;
    }
}
