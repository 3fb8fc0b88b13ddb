/*
 * Boots the whole game with a chosen behaviour of the analytics service, plays or shops in it by
 * pointer, and then reads back the lines the local service wrote to its journal. The service's
 * answer goes in through the host settings before boot, so each test fixes it up front.
 * PlaySureMove takes the game from the home page through one move, and Journal and Kind turn the
 * raw lines into short texts that can be compared as a list, which checks content and order
 * together.
 */
using System.Text.Json;
using Vantrel.GameCore;
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Services;
using Wendelmoor.Services;
using Wendelmoor.Tests.Game.Session;
using Wendelmoor.Tests.Game.Store;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

/// <summary>Levels played through the real game, and what the analytics file then holds.</summary>
public sealed class AnalyticsRoadTests
{
    const string LoseHome = "Interface/Canvas/Pages/YouLose/Card/Home";

    /// <summary>A level won by its one sure move, then one that the same move cannot win, then one more so that no win finishes the game.</summary>
    static readonly FixtureLevels WinThenLoss = new(
        ("a.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 3)),
        ("b.xml", FixtureLevels.Level(2, moves: 1, thirdStar: 1000)),
        ("c.xml", FixtureLevels.Level(3, moves: 5, thirdStar: 3)));

    /// <summary>
    /// The with expression copies the options, so the fixture shared by the tests keeps its own
    /// settings.
    /// </summary>
    static HostOptions Answering(string answer) =>
        WinThenLoss.Options with { Settings = new Dictionary<string, string> { [ServicesScene.AnalyticsAnswerKey] = answer } };

    [Fact]
    public void A_won_and_a_lost_level_put_exactly_their_named_events_into_the_analytics_file()
    {
        using var game = Driver.Boot(Answering(""));
        // Read before the level is even opened, so the difference taken at the win page is an
        // upper bound for the session length that the event reports.
        var start = Wendelmoor.Engine.Time.Seconds;
        PlaySureMove(game).Until(Autoplayer.Ended, "the win page");
        var played = Wendelmoor.Engine.Time.Seconds - start;
        Autoplayer.PressThroughWin(game);
        game.Until(() => StoryPlayer.AtHome(game), "the way home");
        PlaySureMove(game).Until(Autoplayer.Ended, "the lose page");
        game.Tap(LoseHome).Until(() => StoryPlayer.AtHome(game), "the way home");

        var lines = Journal(game);
        // The first three lines come from start-up. The won level carries its number in the event
        // name, while the lost one has a fixed name and carries its level in a parameter.
        Assert.Equal(["collection=True", "event=app_open", "subscribe=news", "event=level_1", "event=level_fail"], lines.Select(Kind));
        var won = lines[3].GetProperty("parameters");
        // Level 1 allows five moves and the win took one, which leaves 5 - 1 = 4.
        Assert.Equal((0, 4, 0), (won.GetProperty("booster_used").GetInt32(), won.GetProperty("move_remaining").GetInt32(), won.GetProperty("retry_count").GetInt32()));
        Assert.InRange(won.GetProperty("session_duration_seconds").GetInt32(), 0, (int)played);
        Assert.Equal("Level 2", lines[4].GetProperty("parameters").GetProperty("current_fail_level").GetString());
    }

    [Fact]
    public void With_the_service_late_queued_events_arrive_once_when_it_is_ready_and_dropped_ones_never()
    {
        using var game = Driver.Boot(Answering("late"));
        // Both events are asked for before the service is ready, so they have to wait in the
        // queue; the won level that follows is of the kind that is dropped.
        S_Firebase.Instance!.LogIAPWindowOpen();
        S_Firebase.Instance.LogMaxLevelReach();
        PlaySureMove(game).Until(Autoplayer.Ended, "the win page");
        // Guards the test itself: had the service been ready by now, the win would have been sent
        // and nothing would be shown about dropping.
        Assert.False(S_Firebase.Instance.firebaseInitialized);
        Assert.Empty(Journal(game));

        // The extra wait outlasts the service's delay once more, because the topic is also
        // answered late and its line must be in before the list is taken.
        game.Until(() => S_Firebase.Instance.firebaseInitialized, "the late service").Seconds(StandInService.LateSeconds + 1f);
        var sent = Journal(game).Select(Kind).ToList();
        // Three more rounds of the queue pass, so an event left in it after sending would show up
        // as a second copy in the last comparison.
        game.Seconds(3 * S_Firebase.DelayedEventSeconds);

        // The late service is late with the topic too, so the queue, looked at every ten seconds, gets there first.
        Assert.Equal(["collection=True", "event=app_open", "event=iap_window_open", "event=max_level_reached", "subscribe=news"], sent);
        Assert.Equal(sent, Journal(game).Select(Kind));
    }

    [Fact]
    public void With_the_service_unavailable_the_game_plays_on_and_sends_nothing()
    {
        using var game = Driver.Boot(Answering("failing") with { Seed = 2 });
        // The failure has to be logged within these three frames, while the scope that expects it
        // is open.
        using (game.Expect("Could not resolve all analytics dependencies"))
            game.Frames(3);

        PlaySureMove(game).Until(Autoplayer.Ended, "the win page");
        Autoplayer.PressThroughWin(game);
        game.Until(() => StoryPlayer.AtHome(game), "the way home");

        Assert.Equal(DependencyStatus.UnavailableOther, S_Firebase.Instance!.dependencyStatus);
        // The win still moved progress from level 1 to 2, so play does not depend on the service.
        Assert.Equal(2, Wendelmoor.Session.LevelProgress.Instance!.currentLevel);
        Assert.Empty(Journal(game));
    }

    [Fact]
    public void A_purchase_from_the_store_reports_the_window_the_click_and_the_purchase_in_that_order()
    {
        using var game = Driver.Boot(StoreGame.At()).Ready();
        // With the service ready first, the store's events do not go through the queue, whose
        // delay could otherwise affect what is in the journal and when.
        game.Until(() => S_Firebase.Instance!.firebaseInitialized, "the analytics service");

        game.Tap(StoreGame.HomeButtons + "Left/Store")
            .Tap(StoreTour.Panels + $"IapStore/Panel/Card/Products/Row{Row("pennigard_1000coin")}/pennigard_1000coin/Parts/Buy").Tap(StoreTour.SheetBuy);
        game.Until(() => Journal(game).Select(Kind).Contains("event=iap_purchased_pennigard_1000coin"), "the purchase to be reported");

        // The filter leaves out start-up lines and other events, so only the order of the store's
        // own events is checked.
        Assert.Equal(["event=iap_window_open", "event=iap_clicked_pennigard_1000coin", "event=iap_purchased_pennigard_1000coin"],
            Journal(game).Select(Kind).Where(static kind => kind.StartsWith("event=iap", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The products stand three to a row, so index 4 gives 4 / 3 = 1, the second row. An id that is
    /// not found gives -1 / 3 = 0.
    /// </summary>
    static int Row(string productId) =>
        Array.FindIndex([.. Wendelmoor.Scenes.Store.IapStoreScene.Looks], look => look.productId == productId) / 3;

    /// <summary>
    /// Returns right after the drag without waiting for its outcome, so the caller chains the wait
    /// for the page it expects. It must start where the play button can be tapped.
    /// </summary>
    static Driver PlaySureMove(Driver game)
    {
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        return game;
    }

    /// <summary>
    /// A journal that does not exist yet counts as empty, which lets the tests ask before anything
    /// was sent. Clone detaches each element from the document it was parsed from.
    /// </summary>
    static List<JsonElement> Journal(Driver game) =>
        game.Host.Journals.TryGetValue(LocalAnalyticsService.JournalName, out var journal)
            ? [.. journal.Lines.Select(static line => JsonDocument.Parse(line).RootElement.Clone())]
            : [];

    /// <summary>What a line is about: its one key beside the time, and that key's value when it is not an object.</summary>
    static string Kind(JsonElement line)
    {
        // A line with the keys at, event and parameters, whose event is level_1, becomes
        // "event=level_1". A JSON true prints as "True", hence "collection=True". A line with no
        // other key makes First throw.
        var key = line.EnumerateObject().First(static p => p.Name is not ("at" or "parameters"));
        return key.Name + "=" + key.Value;
    }
}
