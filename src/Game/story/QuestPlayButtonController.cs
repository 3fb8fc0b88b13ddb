using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Story;

/// <summary>
/// The home screen's nudge through the first levels: while the tasks bought keep up with the levels won, only Play
/// shows; once a won level has paid for the next task, only the task button shows, wobbling.
/// From the seventh level on both stay. It looks again whenever the home screen comes back and when a cut-scene ends,
/// so that Play returns as soon as the task's story is over.
/// </summary>
public sealed class QuestPlayButtonController : Component
{
    public const string WobbleState = "Wobble", DefaultState = "Default";

    /// <summary>Levels won after which the nudge lets the player choose for themselves.</summary>
    public const int FreeAfterWins = 6;

    public static QuestPlayButtonController? Instance => Sole<QuestPlayButtonController>.Instance;

    public required Node playButton { get; init; }
    public required Node questButton { get; init; }
    public Animator? playButtonAnim { get; init; }
    public Animator? questButtonAnim { get; init; }

    /// <summary>What stands and falls with the play button, such as its caption.</summary>
    public Node[] withPlayButton { get; init; } = [];

    protected override void OnCreated() => Sole<QuestPlayButtonController>.Claim(this);

    protected override void OnEnabled()
    {
        C_CutScene.OnCutSceneEnded += CutSceneEnded;
        DB_Task.OnTaskDataLoaded += TaskLoaded;
        Check();
    }

    protected override void OnStarted() => Check();

    protected override void OnDisabled()
    {
        C_CutScene.OnCutSceneEnded -= CutSceneEnded;
        DB_Task.OnTaskDataLoaded -= TaskLoaded;
    }

    protected override void OnDestroyed()
    {
        Sole<QuestPlayButtonController>.Release(this);
    }

    void CutSceneEnded(string id) => Check();

    /// <summary>The stored progress comes back after the home screen is made, one task at a time.</summary>
    void TaskLoaded(D_Task task) => Check();

    public void Check()
    {
        if (LevelProgress.Instance is not { } progress || DB_Task.Instance is not { } tasks)
            return;
        var won = progress.currentLevel - 1;
        if (won >= FreeAfterWins)
        {
            Show(play: true, quest: true);
            playButtonAnim?.Play(DefaultState);
            questButtonAnim?.Play(DefaultState);
            return;
        }
        var offered = DB_TaskTree.Instance?.NextTasks() is [var first, ..] ? tasks.GetIndexOfTask(first.id) : -1;
        var toTasks = offered < won;
        Show(play: !toTasks, quest: toTasks);
        (toTasks ? questButtonAnim : playButtonAnim)?.Play(WobbleState);
        (toTasks ? playButtonAnim : questButtonAnim)?.Play(DefaultState);
    }

    void Show(bool play, bool quest)
    {
        playButton.SetActive(play);
        foreach (var part in withPlayButton)
            part.SetActive(play);
        questButton.SetActive(quest);
    }
}
