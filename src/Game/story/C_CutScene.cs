using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using K = Wendelmoor.Story.CutSceneSequenceType;

namespace Wendelmoor.Story;

/// <summary>
/// Plays compiled cut-scenes, one at a time: the steps in order, each step's actions together, and the next step only
/// once every timed action is done. An action that names something missing is logged and counts as done, so a
/// cut-scene always ends; one asked for while another plays waits its turn.
/// </summary>
public sealed class C_CutScene : Component
{
    const float VignetteSeconds = 0.5f, WalkSettle = 0.2f, NewItemSeconds = 3f, FadeBlackSeconds = 4.5f, BackgroundSeconds = 1f;
    const float CrossFadeShare = 0.05f, InterfaceFadeSeconds = 0.3f;

    /// <summary>The zoom's pace: the whole way in half a second.</summary>
    const float ZoomSpeed = 2f;

    /// <summary>How long a step waits for a walker who cannot arrive, say one boxed in by the others.</summary>
    const float WalkPatience = 20f;
    static readonly string[] SlowTurners = ["Vorad", "Zavivo"];

    static C_CutScene() => BootResets.Register(static () => { OnCutSceneStarted = null; OnCutSceneEnded = null; });

    public static C_CutScene? Instance => Sole<C_CutScene>.Instance;

    public delegate void CutSceneStarted(string id);

    public delegate void CutSceneEnded(string id);

    public static event CutSceneStarted? OnCutSceneStarted;

    public static event CutSceneEnded? OnCutSceneEnded;

    public required ICutSceneStage stage { get; init; }

    /// <summary>
    /// The town's on-screen interface: the home screen's buttons and the currency bars over it. A cut-scene fades it away
    /// and takes no press on it until it has faded back in at the end.
    /// </summary>
    public Node[] townUi = [];

    /// <summary>The town camera, and the orthographic size to which a cut-scene that starts with a wider view zooms it in half a second.</summary>
    public Camera? townCamera;

    public float minViewSize = 10f;

    public Node? fadeBlackCanvas;
    public Label? fadeBlackText;
    public ClipPlayer? blackVignetteAnim;
    public Node? staticBgCanvas;
    public ClipPlayer? staticBgAnim;
    public Image? staticBg;

    readonly List<bool> sequenceDone = [];
    readonly Queue<D_CutScene> waiting = new();
    int currentDialogueSequenceDoneIndex = -1;
    int currentSpeechBubbleSequenceDoneIndex = -1;

    /// <summary>The cut-scene now playing, or none.</summary>
    public D_CutScene? Playing { get; private set; }

    public bool IsPlaying => Playing is not null;

    protected override void OnCreated()
    {
        Sole<C_CutScene>.Claim(this);
        fadeBlackCanvas?.SetActive(false);
        staticBgCanvas?.SetActive(false);
    }

    public void StartCutScene(string id)
    {
        if (DB_CutScene.Instance?.GetCutScene(id) is not { } cutScene)
        {
            Log.Error($"<color=blue>{id}</color> <color=red>cut scene not found.</color>");
            return;
        }
        Start(cutScene);
    }

    /// <summary>Starts the cut-scene with the typed id, or else the one at the typed place of the table.</summary>
    public void StartCutSceneTyped(string typed)
    {
        if (DB_CutScene.Instance?.GetCutScene(typed) is { } cutScene)
        {
            Start(cutScene);
            return;
        }
        Log.Error($"<color=blue>{typed}</color> <color=red>cut scene not found.</color>");
        Log.Info("Parsing to index.");
        if (int.TryParse(typed, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var index))
            StartCutScene(index);
    }

    public void StartCutScene(int index)
    {
        if (DB_CutScene.Instance?.GetCutScene(index) is not { } cutScene)
        {
            Log.Error($"<color=blue>{index}</color> <color=red>cut scene index not found.</color>");
            return;
        }
        Start(cutScene);
    }

    void Start(D_CutScene cutScene)
    {
        if (IsPlaying)
        {
            waiting.Enqueue(cutScene);
            return;
        }
        Playing = cutScene;
        StartRoutine(Run(cutScene));
    }

    IEnumerator Run(D_CutScene cutScene)
    {
        PutInterface(away: true);
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
        stage.Follow(nameof(CharacterId.Duviv));
        var run = new RunState(cutScene.id);
        OnCutSceneStarted?.Invoke(cutScene.id);
        if (townCamera is { } eye && eye.OrthographicSize > minViewSize)
            StartRoutine(ZoomIn(eye));
        var blackVignetteShown = false;
        for (var s = 0; s < cutScene.cutSceneSequencesList.Count; s++)
        {
            run.stopCutScene = false;
            if (s > 0 && !blackVignetteShown)
            {
                blackVignetteShown = true;
                blackVignetteAnim?.Play("In");
                yield return Wait.Seconds(VignetteSeconds);
            }
            foreach (var action in cutScene.cutSceneSequencesList[s].cutSceneSequenceList)
            {
                var hold = StartAction(run, action);
                if (hold > 0f)
                    yield return Wait.Seconds(hold);
            }
            while (sequenceDone.Contains(false))
                yield return Wait.Frame;
            sequenceDone.Clear();
            currentDialogueSequenceDoneIndex = currentSpeechBubbleSequenceDoneIndex = -1;
            if (run.stopCutScene)
                break;
        }
        blackVignetteAnim?.Play("Out");
        yield return Wait.Seconds(VignetteSeconds);
        PutInterface(away: false);
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        Playing = null;
        OnCutSceneEnded?.Invoke(cutScene.id);
        if (!IsPlaying && waiting.TryDequeue(out var next))
            Start(next);
    }

    IEnumerator ZoomIn(Camera eye)
    {
        var from = eye.OrthographicSize;
        for (var t = 0f; eye.OrthographicSize > minViewSize;)
        {
            t = MathF.Min(1f, t + ZoomSpeed * Time.Delta);
            eye.OrthographicSize = from + (minViewSize - from) * t;
            yield return Wait.Frame;
        }
    }

    /// <summary>Takes the town's interface out of reach at once and fades it out, or fades it back and gives it back its presses.</summary>
    void PutInterface(bool away)
    {
        foreach (var ui in townUi)
        {
            var group = ui.GetComponent<CanvasGroup>() ?? ui.Add(new CanvasGroup());
            group.Interactable = group.BlocksRaycasts = !away;
            StartRoutine(Fade(group, away ? 0f : 1f));
        }
    }

    /// <summary>Fades in real time, so a paused game still gives its interface back; a later fade of the same group takes over.</summary>
    static IEnumerator Fade(CanvasGroup group, float to)
    {
        var from = group.Alpha;
        for (var t = 0f; t < 1f && group.Interactable == (to > 0f);)
        {
            t = MathF.Min(1f, t + MathF.Min(Time.RealDelta, Time.MaxDelta) / InterfaceFadeSeconds);
            group.Alpha = from + (to - from) * t;
            yield return Wait.Frame;
        }
    }

    /// <summary>Starts one action; gives the seconds for which it holds the actions after it in its step.</summary>
    float StartAction(RunState run, D_CutSceneSequence action)
    {
        switch (action.type)
        {
            case K.CharacterMovement when Missing(run, action, action.Arg(0)):
                return 0f;
            case K.CharacterMovement:
                var walkTarget = action.objs.FirstOrDefault(static a => a.Kind == CutSceneArgument.Kinds.WayPoint);
                var walkTime = action.objs.FirstOrDefault(static a => a.Kind == CutSceneArgument.Kinds.Duration);
                StartRoutine(Walk(run.id, action.Arg(0).Name, walkTarget.Kind == CutSceneArgument.Kinds.WayPoint ? walkTarget.Name : null,
                    walkTime.Kind == CutSceneArgument.Kinds.Duration ? walkTime.Seconds : null, AddEntry()));
                return 0f;
            case K.CameraMovement:
                var glideTarget = action.objs.FirstOrDefault(static a => a.Kind == CutSceneArgument.Kinds.WayPoint);
                StartRoutine(Done(stage.MoveCamera(run.id, glideTarget.Kind == CutSceneArgument.Kinds.WayPoint ? glideTarget.Name : null,
                    action.objs[^1].Seconds), AddEntry()));
                return 0f;
            case K.CharacterAnimation or K.MiscAnimation when action.Arg(1).IsEmpty:
                return 0f;
            case K.CharacterAnimation or K.MiscAnimation when Missing(run, action, action.Arg(0)):
                return 0f;
            case K.CharacterAnimation or K.MiscAnimation:
                var share = SlowTurners.Contains(action.Arg(0).Name) ? 1f : CrossFadeShare;
                if (stage.Animate(action.Arg(0).Name, action.Arg(1).Name, share) is not { } length)
                {
                    Log.Warning($"{run.id}: {action.Arg(0).Name} has nothing to play {action.Arg(1).Name} on; passed over.");
                    return 0f;
                }
                StartRoutine(DelaySequenceDone(AddEntry(), action.objs.Count > 2 ? action.objs[2].Seconds : length));
                return 0f;
            case K.Dialogue:
                StartDialogue(run);
                return 0f;
            case K.Audio when !Missing(run, action, action.Arg(0)):
                stage.PlaySound(action.Arg(0).Name);
                return 0f;
            case K.Positioning when action.objs.Count == 2:
                stage.Place(action.Arg(0).Name, run.id, action.Arg(1).Name);
                return 0f;
            case K.Delay:
                return action.Arg(0).Seconds;
            case K.NewItemAnimation:
                StartRoutine(DelaySequenceDone(AddEntry(), NewItemSeconds));
                var items = NewItem.RegisteredUnder(run.id);
                if (items.Count == 0)
                    Log.Warning($"{run.id}: {DB_CutScene.NoNewItem}");
                foreach (var item in items)
                    item.Unlock();
                return 0f;
            case K.SpeechBubble:
                ShowSpeechBubble(run, action.Arg(0).FirstText);
                return 0f;
            case K.FadeBlack:
                fadeBlackCanvas?.SetActive(true);
                fadeBlackCanvas?.GetComponent<ClipPlayer>()?.Play("Appear");
                fadeBlackText?.Text = SpecialNames.ReplaceSpecialName(action.Arg(0).FirstText);
                StartRoutine(FadeBlack(AddEntry()));
                return 0f;
            case K.CheckTaskCompletion:
                var task = DB_Task.Instance?.GetTask(action.Arg(0).FirstText);
                if (task is null)
                    Log.Warning($"{run.id}: there is no task {action.Arg(0).FirstText} to check; the cut-scene plays on.");
                run.stopCutScene |= task is { FullCompleted: false };
                return 0f;
            case K.ShowStaticBackground:
                if (stage.Picture(action.Arg(0).FirstText) is { } picture && staticBg is not null)
                {
                    staticBgCanvas?.SetActive(true);
                    staticBgAnim?.Play("Appear");
                    staticBg.Picture = picture;
                }
                StartRoutine(DelaySequenceDone(AddEntry(), BackgroundSeconds));
                return 0f;
            case K.HideStaticBackground:
                StartRoutine(HideBackground(AddEntry()));
                return BackgroundSeconds;
            case K.CameraFollow when !Missing(run, action, action.Arg(0)):
                stage.Follow(action.Arg(0).Name);
                return 0f;
            default:
                return 0f;
        }
    }

    /// <summary>Logs an action whose subject matched nothing; the player then passes over it.</summary>
    static bool Missing(RunState run, D_CutSceneSequence action, CutSceneArgument subject)
    {
        if (!subject.IsEmpty)
            return false;
        Log.Warning($"{run.id}: {action} names something the town lacks; passed over.");
        return true;
    }

    int AddEntry()
    {
        sequenceDone.Add(false);
        return sequenceDone.Count - 1;
    }

    void SetDone(int entry)
    {
        if (entry >= 0 && entry < sequenceDone.Count)
            sequenceDone[entry] = true;
    }

    IEnumerator DelaySequenceDone(int entry, float seconds)
    {
        yield return Wait.Seconds(seconds);
        SetDone(entry);
    }

    IEnumerator Done(IEnumerator action, int entry)
    {
        yield return action;
        SetDone(entry);
    }

    /// <summary>With a duration the step goes on after it while the character walks on; without one, on arrival.</summary>
    IEnumerator Walk(string cutSceneId, string character, string? wayPoint, float? seconds, int entry)
    {
        var walk = StartRoutine(stage.Walk(character, cutSceneId, wayPoint));
        yield return Wait.Seconds(WalkSettle);
        if (seconds is { } time)
        {
            yield return Wait.Seconds(time);
            SetDone(entry);
        }
        var giveUp = Time.Seconds + WalkPatience;
        yield return Wait.Until(() => !walk.IsRunning || Time.Seconds >= giveUp);
        if (walk.IsRunning)
            Log.Warning($"{cutSceneId}: {character} has not reached {wayPoint ?? "the spot"} in {WalkPatience} s; the scene goes on without waiting.");
        SetDone(entry);
    }

    void StartDialogue(RunState run)
    {
        var id = $"{run.id}_{run.currentDialogueIndex++}";
        if (C_Dialogue.Instance is not { } screen || DB_Dialogue.Instance?.GetDialogue(id) is null)
        {
            Log.Warning($"{run.id}: there is no dialogue {id}; passed over.");
            return;
        }
        currentDialogueSequenceDoneIndex = AddEntry();
        C_Dialogue.OnDialogueEnded += DialogueEnded;
        screen.StartDialogue(id);
    }

    public void DialogueEnded(string id)
    {
        C_Dialogue.OnDialogueEnded -= DialogueEnded;
        SetDone(currentDialogueSequenceDoneIndex);
    }

    void ShowSpeechBubble(RunState run, string sideText)
    {
        var record = DB_CutSceneSpeechBubble.Instance?.GetCutSceneSpeechBubble(run.id, run.currentSpeechBubbleIndex++);
        if (record is null || C_SpeechBubble.Instance is not { } bubble || UiFollowTarget.GetTarget(record.targetId) is null)
        {
            Log.Warning($"{run.id}: speech bubble {run.currentSpeechBubbleIndex - 1} has no text or nobody to stand over; passed over.");
            return;
        }
        var side = sideText switch
        {
            "Left" => SpeechBubbleAnchor.Left,
            "Top" => SpeechBubbleAnchor.Top,
            _ => SpeechBubbleAnchor.Right,
        };
        // A bubble that replaces one still up ends that one's wait, or the step would wait for an end that never comes.
        SetDone(currentSpeechBubbleSequenceDoneIndex);
        currentSpeechBubbleSequenceDoneIndex = AddEntry();
        C_SpeechBubble.OnSpeechEnded += SpeechBubbleEnded;
        bubble.ShowSpeechBubble(record, side);
    }

    public void SpeechBubbleEnded() => SetDone(currentSpeechBubbleSequenceDoneIndex);

    IEnumerator FadeBlack(int entry)
    {
        yield return Wait.Seconds(FadeBlackSeconds);
        fadeBlackCanvas?.SetActive(false);
        SetDone(entry);
    }

    IEnumerator HideBackground(int entry)
    {
        staticBgAnim?.Play("Disappear");
        yield return Wait.Seconds(BackgroundSeconds);
        staticBgCanvas?.SetActive(false);
        yield return DelaySequenceDone(entry, BackgroundSeconds);
    }

    /// <summary>What one run counts: its dialogues and bubbles from 1, and whether a task check cut it short.</summary>
    sealed class RunState(string id)
    {
        public readonly string id = id;
        public int currentDialogueIndex = 1;
        public int currentSpeechBubbleIndex = 1;
        public bool stopCutScene;
    }
}
