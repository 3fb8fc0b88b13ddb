/*
 * Compiles one stored cut-scene into steps of typed actions. Compile first turns the character
 * list into an opening placement step, then cuts the script into steps and hands each action text
 * to Action, which picks the kind by keyword and looks names up on the stage. A Script object
 * lives for one compilation and counts way-points per name, so actions have to be compiled in
 * script order. Names that match nothing mostly become empty arguments, which DB_CutScene reports
 * later; only a bad delay leaves a message here.
 */
using System.Globalization;
using A = Wendelmoor.Story.CutSceneArgument;
using K = Wendelmoor.Story.CutSceneSequenceType;

namespace Wendelmoor.Story;

/// <summary>
/// Turns a cut-scene's stored script into steps of actions, resolving every name against the town. Steps are split at
/// "||", actions at "|", fields at ","; line feeds are dropped and nothing is trimmed, so names compare exactly.
/// </summary>
public sealed class CutSceneCompiler(ICutSceneStage stage)
{
    public const string Camera = "Cam";

    /// <summary>
    /// Emptied at the start of each compilation, and Messages exposes this same list, so read it
    /// before compiling the next cut-scene.
    /// </summary>
    readonly List<string> messages = [];

    /// <summary>What the last compilation found wrong, in order.</summary>
    public IReadOnlyList<string> Messages => messages;

    public D_CutScene Compile(D_CutScene_JsonData data)
    {
        messages.Clear();
        var script = new Script(data.id, stage.HasHolder(data.id));
        var steps = new List<D_CutSceneSequences>();
        if (data.characterList.Length > 0 && Placement(script, data.characterList) is { } placement)
            steps.Add(placement);
        // The double bar has to be split first: "Move,Olive|Dialogue||Delay,2" gives a step of two
        // actions and then a step of one. An empty script still gives one step, holding a single
        // None action.
        foreach (var stepText in data.strCutSceneSequencesList.Split("||"))
            steps.Add(new D_CutSceneSequences([.. stepText.Split('|').Select(action => Action(script, action))]));
        return new D_CutScene(data.id, steps);
    }

    /// <summary>The first step, placing the listed characters; an empty name drops the whole step, though its numbers stay used.</summary>
    D_CutSceneSequences? Placement(Script script, string[] names)
    {
        var actions = new List<D_CutSceneSequence>();
        foreach (var name in names)
        {
            // With a holder, the list "Olive", "" gives no step but has used up Olive_Position_1,
            // so a later "Position,Olive" looks for Olive_Position_2.
            if (name.Length == 0)
                return null;
            actions.Add(new D_CutSceneSequence(K.Positioning, PositionArguments(script, name)));
        }
        return new D_CutSceneSequences(actions);
    }

    D_CutSceneSequence Action(Script script, string text)
    {
        var fields = text.Replace("\n", "", StringComparison.Ordinal).Split(',');
        var n = fields.Length;
        // A field the script leaves out reads as empty text, so a short action is looked up under
        // an empty name instead of failing on the index.
        string Field(int i) => i < n ? fields[i] : "";
        // With a holder, the first "Move,Olive,2.5" becomes the character Olive, the way-point
        // Olive_MoveEnd_1 and 2.5 s. Without a holder the way-point argument is left out
        // altogether, so the duration moves from third to second place. A move without a readable
        // duration ends in an empty argument, while a camera movement falls back to 1 s.
        return fields[0] switch
        {
            "Move" => new(K.CharacterMovement, [
                Character(Field(1)),
                .. script.HasHolder ? [WayPoint(script, script.NextMove(Field(1)))] : Array.Empty<A>(),
                n == 3 && Seconds(fields[2]) is { } walk ? A.Duration(walk) : A.Empty]),
            "CameraMovement" => new(K.CameraMovement, [
                new A(A.Kinds.Camera, Camera),
                .. script.HasHolder ? [WayPoint(script, script.NextMove(Camera))] : Array.Empty<A>(),
                A.Duration(n == 2 && Seconds(fields[1]) is { } glide ? glide : 1f)]),
            "Animate" => new(K.CharacterAnimation, [
                Character(Field(1)),
                stage.HasClip(Field(2)) ? new A(A.Kinds.Clip, Field(2)) : A.Empty,
                .. n >= 4 && Seconds(fields[3]) is { } length ? [A.Duration(length)] : Array.Empty<A>()]),
            "Dialogue" => new(K.Dialogue, []),
            "Audio" => new(K.Audio, [stage.HasSound(Field(1)) ? new A(A.Kinds.Sound, Field(1)) : A.Empty]),
            "Position" => new(K.Positioning, n == 2 ? PositionArguments(script, fields[1]) : []),
            "Delay" => new(K.Delay, [A.Duration(Delay(fields))]),
            "NewItem" => new(K.NewItemAnimation, []),
            "SpeechBubble" => new(K.SpeechBubble, n == 2 ? [A.Text(fields[1])] : []),
            "FadeBlack" => new(K.FadeBlack, [A.Text(n == 2 ? fields[1] : "")]),
            "CheckTaskCompletion" => new(K.CheckTaskCompletion, n == 2 ? [A.Text(fields[1])] : []),
            "ShowBackground" => new(K.ShowStaticBackground, [n == 2 ? A.Text(fields[1]) : A.Text()]),
            "HideBackground" => new(K.HideStaticBackground, []),
            "CameraFollow" => new(K.CameraFollow, [Character(Field(1))]),
            _ => new(K.None, []),
        };
    }

    /// <summary>The character, when found, then its next position way-point, when the cut-scene has a holder and the way-point exists.</summary>
    A[] PositionArguments(Script script, string name)
    {
        var arguments = new List<A>();
        if (stage.HasCharacter(name))
            arguments.Add(new A(A.Kinds.Character, name));
        // The number is used up even when the way-point does not exist, but not when the cut-scene
        // has no holder, because the test stops before NextPosition.
        if (script.HasHolder && stage.HasWayPoint(script.Id, script.NextPosition(name)) is true)
            arguments.Add(new A(A.Kinds.WayPoint, script.LastWayPoint));
        return [.. arguments];
    }

    /// <summary>
    /// An empty argument instead of none keeps the later arguments in place and lets the table
    /// check say which one is missing.
    /// </summary>
    A Character(string name) => stage.HasCharacter(name) ? new A(A.Kinds.Character, name) : A.Empty;

    A WayPoint(Script script, string wayPoint) => stage.HasWayPoint(script.Id, wayPoint) ? new A(A.Kinds.WayPoint, wayPoint) : A.Empty;

    float Delay(string[] fields)
    {
        // Exactly one value is expected: "Delay,1,5" has three fields and gives 0 s without a
        // message, whereas "Delay,abc" gives 0 s and a message.
        if (fields.Length != 2)
            return 0f;
        if (Seconds(fields[1]) is { } seconds)
            return seconds;
        messages.Add("<color=red>Weird Parameters for CutSceneSequence Type:Delay</color> <color=blue>" + fields[1] + "</color>");
        return 0f;
    }

    /// <summary>
    /// The invariant culture makes "1.5" mean the same on each player's system; text that is no
    /// number gives null, so callers choose their own fallback.
    /// </summary>
    static float? Seconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : null;

    /// <summary>The way-point counters of one cut-scene: per name and kind, counted from 1 in script order.</summary>
    sealed class Script(string id, bool hasHolder)
    {
        /// <summary>
        /// Positions and moves count separately, so a name's first move is number 1 however often
        /// it was placed before.
        /// </summary>
        readonly Dictionary<string, int> positions = new(StringComparer.Ordinal);
        readonly Dictionary<string, int> moves = new(StringComparer.Ordinal);

        public string Id => id;
        public bool HasHolder => hasHolder;
        public string LastWayPoint { get; private set; } = "";

        public string NextPosition(string name) => LastWayPoint = $"{name}_Position_{Next(positions, name)}";

        public string NextMove(string name) => LastWayPoint = $"{name}_MoveEnd_{Next(moves, name)}";

        static int Next(Dictionary<string, int> counters, string name)
        {
            var next = counters.GetValueOrDefault(name) + 1;
            counters[name] = next;
            return next;
        }
    }
}
