using Wendelmoor.Events;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>The ways to the two timed events' screens, on a Friday, for a player well past both events' levels.</summary>
public static class EventTour
{
    public const string Home = "Interface/Canvas/Pages/Home/";
    public const string LadderButton = Home + "Events/Ladder/Button";
    public const string PaintingButton = Home + "Events/Painting/Button";
    public const string LadderContinue = "Interface/Canvas/Pages/" + TindralWinningPanel.PageName + "/Card/" + Wendelmoor.Scenes.Events.LadderScene.FootName + "/Continue";

    /// <summary>A Friday, when a ladder starts.</summary>
    public static readonly DateTimeOffset Friday = new(2026, 3, 6, 10, 0, 0, TimeSpan.Zero);

    public static IEnumerable<TourScreen> Screens =>
    [
        new("home-with-events", "the home screen on a Friday with both events running: the ladder's cat with its progress and countdown, the painting's palette with its own",
            game => Ready(game).Seconds(2f), Player(level: 24, ladderSteps: 3)),
        new("ladder", "the menu before a ladder level: the cat up its tree, three steps ticked of ten, one milk carton crossed out, and Play",
            game => Ready(game).Tap(LadderButton).Seconds(1f), Player(level: 24, ladderSteps: 3, cartonsLost: 1)),
        new("ladder-win", "the ladder's win page: the tree with the steps won, the coins counted up, Olive cheering",
            game => WinLadder(game, taps: 0), Player(level: 24, ladderSteps: 3)),
        new("ladder-present", "the ladder's win page at step six: the medium present dropped in, waiting to be opened",
            game => WinLadder(game, taps: 2), Player(level: 24, ladderSteps: 5)),
        new("painting-info", "the painting's panel: the portrait half painted on its easel over its sketch, the present marks and the countdown",
            game => Ready(game).Tap(PaintingButton).Seconds(1f), Player(level: 24, paintingSteps: 6)),
        new("win-painting", "the winning panel's painting step: one more stroke filling the portrait on its easel, the brush at work",
            game => WinPainting(game), Player(level: 12, paintingSteps: 4), Settles: false),
        new("town-events", "the events' corner of the town: two finished portraits on their wall, two rescued ladder cats in their beds before it, and the easel with the third portrait half painted",
            game => Ready(game).Tap(Home + "Bottom/Town").Frames(30), Player(level: 24, paintingSteps: 6, portraits: 2)),
        new("ending-reveal", "the first portrait's ending cut-scene as the portrait appears on the town's wall in a burst of sparks, the rescued cats in their beds before it",
            game => RevealFirstPortrait(game), options => Player(level: 24, paintingSteps: 12)(options).WithSave(static store =>
                store.SetText(CatPainting.EndDateKey, Store.StoredDate.Text(Friday.DateTime.AddDays(2)))), Settles: false),
    ];

    /// <summary>Claims the day's reward, which the ending waits for, reads through the ending's dialogue until its portrait appears, and catches the burst.</summary>
    static void RevealFirstPortrait(Driver game)
    {
        StoreTour.ClaimDailyReward(game.Frames(30)).Until(() => Story.C_CutScene.Instance!.IsPlaying, "the ending once the reward has gone");
        var portrait = game.Scene.Find("Town/EventObjects/Corner/Portraits/Portrait0") ?? throw new DriverFailure("The town has no wall of portraits.");
        game.Until(() =>
        {
            if (Story.C_Dialogue.Instance!.Shown is not null)
                Story.C_Dialogue.Instance.NextSentence();
            return portrait.ActiveSelf;
        }, "the first portrait to appear").Seconds(0.3f);
    }

    const int LadderCat = 2;

    static Driver Ready(Driver game) => StoreTour.ClaimTodaysReward(game.Frames(30)).Seconds(1f);

    /// <summary>Starts the ladder's level, wins it at once, and presses the win page's button that many times.</summary>
    static void WinLadder(Driver game, int taps)
    {
        Ready(game).Tap(LadderButton).Until(() => game.IsShown(Autoplayer.MenuPlay), "the menu before the ladder's level").Seconds(0.5f).Tap(Autoplayer.MenuPlay);
        CompleteAtOnce(game);
        for (var i = 0; i <= taps; i++)
        {
            game.Until(() => game.IsShown(LadderContinue), "the ladder's next step");
            if (i < taps)
                game.Tap(LadderContinue).Frames(1);
        }
    }

    /// <summary>Wins the current level at once and presses on into the painting's step, stopping as its stroke fills in.</summary>
    static void WinPainting(Driver game)
    {
        Autoplayer.TapPlay(Ready(game));
        CompleteAtOnce(game);
        game.Until(() => game.IsShown(Autoplayer.WinContinue), "the win's coins to be counted").Tap(Autoplayer.WinContinue);
        game.Until(() => game.IsShown(Autoplayer.WinContinue), "the coins to be paid").Tap(Autoplayer.WinContinue).Seconds(1.3f);
    }

    /// <summary>Wins the level as the debug console does once its board waits, whatever tutorial it opens with.</summary>
    static void CompleteAtOnce(Driver game) =>
        game.Until(() => SessionInfo.current is { isPlaying: true, rule: { } rule } && rule.GetMode() == PlayingMode.Wait, "the board to wait")
            .Seconds(0.5f).Do(SessionAssistant.CompleteLevel);

    static Driver Do(this Driver game, Action act)
    {
        act();
        return game;
    }

    /// <summary>A player on a Friday of a hundred and thirty levels, both events' intros seen, with steps already won.</summary>
    /// <remarks>The ladder is at its third cat, whose levels repeat trial levels past their tutorials, so the menu before them shows.</remarks>
    static Func<HostOptions, HostOptions> Player(int level, int ladderSteps = 0, int cartonsLost = 0, int paintingSteps = 0, int portraits = 0) =>
        options => options.WithLevels(130).WithSave(store =>
        {
            store.SetInt(LevelProgress.CurrentLevelKey, level);
            store.SetInt(Tindral.IndexKey, LadderCat);
            store.SetInt(Tindral.IntroWatchedKey + LadderCat.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
            store.SetInt(Tindral.ProgressKeyName, ladderSteps);
            store.SetInt(Tindral.PresentKey, ladderSteps >= 2 ? 1 : 0);
            store.SetInt(Tindral.LoseKey, cartonsLost);
            // Anyone this far has bought the story's first task, which takes the cottage's sale sign away.
            store.SetInt(string.Format(null, Story.DB_Task.TaskCompletedPPKey, "S1_ArriveInTown"), 1);
            store.SetInt(CatPainting.IndexKey, portraits);
            store.SetInt(CatPainting.IntroWatchedKey + portraits.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
            store.SetInt(CatPainting.ProgressKeyName, paintingSteps);
            // The ladder's end is stored as a running event would have it, so the losses above are kept.
            store.SetText(Tindral.EndDateKey, Store.StoredDate.Text(Friday.DateTime.AddDays(2)));
        }) with
        { Start = Friday };
}
