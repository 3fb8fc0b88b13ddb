using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Story;

namespace Wendelmoor.Harness;

/// <summary>
/// Plays the story as a player does, by pointer and keys: opens the task list from the home screen, buys the first task
/// on offer, and plays its cut-scene to the end, reading every sentence or skipping each dialogue, and typing a name
/// when a cat asks for one.
/// </summary>
public static class StoryPlayer
{
    public const string TasksButton = "Interface/Canvas/Pages/Home/Bottom/Tasks";
    public const string Story = "Interface/Canvas/Story/";
    public const string FirstBuy = Story + "Tasks/Panel/Card/List/Rows/Task/Buy";
    public const string DialogueTap = Story + "Dialogue/Screen/Tap";
    public const string DialogueSkip = Story + "Dialogue/Screen/Skip";
    public const string NameField = Story + "NameCat/Card/Field";
    public const string NameConfirm = Story + "NameCat/Card/Confirm";

    /// <summary>The names a player gives the cats when nobody says otherwise.</summary>
    static readonly string[] CatNames = ["Pebble", "Marmalade", "Biscuit"];

    /// <summary>How long, in real seconds of the game, one cut-scene may take before it counts as hung.</summary>
    const float CutScenePatience = 180f;

    /// <summary>
    /// At home, with the town taking touches and a way on: Play, or the task button that the home screen points to
    /// during the first levels.
    /// </summary>
    public static bool AtHome(Driver game) =>
        C_HomeState.currentState == C_HomeState.HomeState.Home && !IsCutScenePlaying
        && (game.IsShown(Autoplayer.PlayButton) || game.IsShown(TasksButton));

    static bool IsCutScenePlaying => C_CutScene.Instance is { IsPlaying: true };

    public static Driver OpenTasks(Driver game) => game.Tap(TasksButton).Until(() => TasksArrived, "the task list to arrive");

    /// <summary>The task list is open and has finished sliding in, so its buttons take presses.</summary>
    public static bool TasksArrived => C_Task.Instance is { IsOpen: true } list && !list.panel.blocker.ActiveSelf;

    /// <summary>Types a name into the open popup and confirms it.</summary>
    public static Driver Name(Driver game, string name) => game.Tap(NameField).Type(name).Tap(NameConfirm);

    /// <summary>
    /// Until Play shows, buys the tasks that the home screen points to, one by one, skipping their dialogues; fails when
    /// it points to a task that the player's stars cannot pay for.
    /// </summary>
    public static Driver FollowNudge(Driver game)
    {
        var names = DefaultNames();
        while (!game.IsShown(Autoplayer.PlayButton) && game.IsShown(TasksButton))
        {
            var next = DB_TaskTree.Instance?.NextTasks() is [var first, ..] ? first : throw new DriverFailure("The home screen points to the task list, but no task is on offer.");
            var price = next.starCosts[next.FullCompleted ? 0 : next.completed];
            if (C_Currency.Instance!.Stars < price)
                throw new DriverFailure($"The home screen points to the task {next.id} for {price} stars, but the player has {C_Currency.Instance.Stars}.");
            BuyFirstOffered(game, skip: true, names);
        }
        return game;
    }

    /// <summary>Opens the task list, buys the first task's next stage and plays its cut-scene; gives the id of the cut-scene played.</summary>
    public static string BuyFirstOffered(Driver game, bool skip, Func<string> nextName)
    {
        OpenTasks(game).Tap(FirstBuy);
        game.Until(() => IsCutScenePlaying, "the bought stage's cut-scene to start");
        var id = C_CutScene.Instance!.Playing!.id;
        PlayCutScene(game, skip, nextName);
        return id;
    }

    /// <summary>Buys every task on offer until none is left; gives the cut-scenes played, in order.</summary>
    public static List<string> BuyEverything(Driver game, bool skip, Func<string>? nextName = null)
    {
        nextName ??= DefaultNames();
        var played = new List<string>();
        var tasks = DB_Task.Instance!.Tasks;
        var stages = tasks.Sum(static t => t.Stages);
        while (DB_TaskTree.Instance!.NextTasks().Count > 0)
        {
            if (played.Count >= stages)
                throw new DriverFailure($"The task list still offers {DB_TaskTree.Instance.NextTasks()[0].id} after every stage of the story was bought.");
            played.Add(BuyFirstOffered(game, skip, nextName));
        }
        return played;
    }

    /// <summary>Plays the running cut-scene to its end, tapping through or skipping each dialogue and naming each cat on the way.</summary>
    public static Driver PlayCutScene(Driver game, bool skip, Func<string> nextName)
    {
        game.Until(() => IsCutScenePlaying, "the cut-scene to start");
        var id = C_CutScene.Instance!.Playing!.id;
        var patience = Time.RealSeconds + CutScenePatience;
        while (IsCutScenePlaying)
        {
            if (Time.RealSeconds > patience)
                throw new StallException($"Stalled: the cut-scene {C_CutScene.Instance.Playing?.id} did not end in {CutScenePatience} s.");
            if (C_InputField.Instance!.IsOpen)
                Name(game, nextName());
            else if (C_Dialogue.Instance!.Shown is not null && game.IsShown(DialogueTap))
                game.Tap(skip ? DialogueSkip : DialogueTap);
            else
                game.Frames(1);
        }
        return game.Until(() => C_HomeState.CurrentState == C_HomeState.HomeState.Home, $"the town to take touches again after {id}");
    }

    static Func<string> DefaultNames()
    {
        var given = 0;
        return () => CatNames[given++ % CatNames.Length];
    }
}
