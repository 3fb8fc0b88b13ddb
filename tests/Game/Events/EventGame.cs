using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Events;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Wendelmoor.Store;
using Wendelmoor.Story;
using Wendelmoor.Tests.Game.Session;
using Wendelmoor.Tests.Game.Story;

namespace Wendelmoor.Tests.Game.Events;

/// <summary>A game of 130 sure-move levels, the ladder's among them, at a level and a moment; and the ways a player goes through the events.</summary>
static class EventGame
{
    public const string Pages = "Interface/Canvas/Pages/";
    public const string LadderButton = Pages + "Home/Events/Ladder/Button";
    public const string LadderProgress = Pages + "Home/Events/Ladder/Progress";
    public const string PaintingButton = Pages + "Home/Events/Painting/Button";
    public const string LadderContinue = Pages + TindralWinningPanel.PageName + "/Card/" + Wendelmoor.Scenes.Events.LadderScene.FootName + "/Continue";
    public const string FieldGear = Pages + "FieldExit/FieldSettings/SettingsButton";
    public const string FieldQuit = FieldGear + "/DropDown/List/Quit";
    public const string QuestionConfirm = "Interface/Canvas/MessageBoxes/FieldInfoPanel/Box/Card/Confirm";
    public const string QuestionText = "Interface/Canvas/MessageBoxes/FieldInfoPanel/Box/Card/Text";
    public const string LoseRestart = Pages + "YouLose/Card/Restart";

    /// <summary>Thursday the fifth of March, at noon; the Friday after it comes a day later.</summary>
    public static readonly DateTimeOffset Thursday = new(2026, 3, 5, 12, 0, 0, TimeSpan.Zero);
    public static readonly DateTimeOffset Friday = Thursday.AddDays(1);

    static readonly FixtureLevels Levels = new([.. Enumerable.Range(1, 130).Select(static n => ($"level{n:D3}.xml", FixtureLevels.Level(n, moves: 5, thirdStar: 3)))]);

    /// <summary>A player at a level on a day, with the day's reward already offered, so nothing stands over the home screen.</summary>
    public static HostOptions At(int level, DateTimeOffset day, Action<StoredSettings>? prepare = null) => Levels.Options.WithSave(store =>
    {
        store.SetInt(LevelProgress.CurrentLevelKey, level);
        store.SetText(DailyRewardPanel.DateKey, StoredDate.Text(day.DateTime.Date));
        prepare?.Invoke(store);
    }) with
    { Start = day, Draws = false };

    /// <summary>Lets the clock run on to a moment, then goes home through the task list as a player might, so the events look again.</summary>
    public static Driver LaterAtHome(this Driver game, DateTimeOffset moment)
    {
        game.Host.Clock.SetUtcNow(moment);
        game.OpenTasks().Back();
        return game.Until(() => C_HomeState.CurrentState == C_HomeState.HomeState.Home, "the town to take touches again").Frames(2);
    }

    /// <summary>Plays any cut-scene that the last press or return home started to its end, tapping through its dialogues and naming a cat when asked.</summary>
    /// <remarks>What follows the end is the caller's to wait for: an intro goes on to the ladder's level, so the town may not take touches again.</remarks>
    public static Driver WatchAnyCutScene(this Driver game, string name = "Biscuit")
    {
        game.Frames(2);
        var player = C_CutScene.Instance!;
        if (player.IsPlaying)
            game.Until(() =>
            {
                if (C_InputField.Instance!.IsOpen)
                    game.Name(name);
                else if (C_Dialogue.Instance!.Shown is not null && game.IsShown(StoryGame.DialogueTap))
                    game.Tap(StoryGame.DialogueTap);
                return !player.IsPlaying;
            }, "the cut-scene to end");
        return game;
    }

    /// <summary>Starts the ladder's level from its button, watching the intro when it plays, and waits for its board.</summary>
    public static Driver StartLadderLevel(this Driver game)
    {
        game.Tap(LadderButton).WatchAnyCutScene();
        // The ladder makes the menu tall, so its Play moves far while the menu arrives: a player waits for it to stand.
        game.Until(() => game.IsShown(Autoplayer.MenuPlay) || SessionInfo.current is { isPlaying: true }, "the menu before the ladder's level").Seconds(0.5f);
        return Autoplayer.PressMenuPlay(game).Until(Autoplayer.WaitsForMove, "the ladder's board to wait for a move");
    }

    /// <summary>Wins the ladder's level by its sure move and presses through its win page; answers whether a present was offered.</summary>
    public static bool WinLadderStep(this Driver game)
    {
        // Every start of a level spends a life, the ladder's too; this player has lives to spare.
        CurrentUser.main!.lifeSystem.Refuel();
        game.StartLadderLevel();
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        var present = false;
        game.Until(() => game.IsShown(LadderContinue), "the ladder's win page");
        while (UIAssistant.main!.GetCurrentPage()?.name == TindralWinningPanel.PageName)
        {
            game.Until(() => game.IsShown(LadderContinue) || UIAssistant.main.GetCurrentPage()?.name != TindralWinningPanel.PageName, "the ladder's next step");
            if (!game.IsShown(LadderContinue))
                continue;
            present |= game.Label(LadderContinue) == PresentBox.OpenText;
            game.Tap(LadderContinue).Frames(1);
        }
        game.Until(() => StoryPlayer.AtHome(game) || C_CutScene.Instance!.IsPlaying, "the way home");
        return present;
    }

    /// <summary>Quits the ladder's level in play from the level's drop-down, confirming the question about the cartons; answers what the question said.</summary>
    public static string QuitLadderLevel(this Driver game)
    {
        game.StartLadderLevel().Tap(FieldGear).Tap(FieldQuit).Until(() => game.IsShown(QuestionConfirm), "the quit question");
        var question = game.Label(QuestionText);
        game.Tap(QuestionConfirm).Until(() => StoryPlayer.AtHome(game), "the way home");
        return question;
    }

    public static Tindral Ladder => Tindral.Instance!;

    public static CatPainting Painting => CatPainting.Instance!;

    public static StoredSettings Store(this Driver game) => game.Host.Store;
}
