/*
 * Plays the weekend ladder through the booted game: its start on a Friday, its ten steps and
 * presents, the cartons lost by quitting, its ending or expiry, and what a restart pays.
 * EventGame.At and Climbing write the save before Driver.Boot, because the ladder takes up its
 * state from there; the EventGame helpers then press the buttons and wait for the pages. The
 * ladder, CurrentUser.main and LevelProgress.Instance are reached through static members of the
 * running game, so they are read after the boot, and again after a Restart.
 */
using Vantrel.GameCore;
using Wendelmoor.Events;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Events;

/// <summary>The weekend ladder, played by pointer on the virtual clock through the real game.</summary>
public sealed class LadderTests
{
    [Fact]
    public void A_weekend_ladder_brings_three_presents_and_a_named_cat_home_while_the_main_level_stays_put()
    {
        using var game = Driver.Boot(EventGame.At(level: 20, EventGame.Thursday));
        Assert.False(game.IsShown(EventGame.LadderButton));

        game.LaterAtHome(EventGame.Friday);
        Assert.True(game.IsShown(EventGame.LadderButton));
        Assert.Equal("0/10", game.Label(EventGame.LadderProgress));
        // The end is three days after the start; the five seconds allow for the clock running on
        // during the walk through the task list.
        Assert.Equal(EventGame.Friday.DateTime.AddDays(3), EventGame.Ladder.endDate, TimeSpan.FromSeconds(5));

        var user = CurrentUser.main!;
        // Taken before the climb, because the presents are checked as gains over what the player
        // already owns.
        var (gloves, tornadoes) = (user[ItemID.glove], user[ItemID.tornado]);
        var presents = new List<int>();
        for (var step = 1; step <= 10; step++)
        {
            if (game.WinLadderStep())
                presents.Add(step);
            // The tenth win ends the ladder and takes its button away, so progress is read only
            // after steps 1 to 9.
            if (step < 10)
                Assert.Equal($"{step}/10", game.Label(EventGame.LadderProgress));
        }
        // The last win leads into the ending, which asks for the cat's name.
        game.WatchAnyCutScene("Pickle");

        Assert.Equal([2, 6, 10], presents);
        Assert.Equal((gloves + 1, tornadoes + 2), (user[ItemID.glove], user[ItemID.tornado]));
        Assert.Equal("Pickle", game.Store().GetText("[TINDRAL1NAME]"));
        // The index counts the cats brought home, while the name's key counts from one: the first
        // cat is stored under 1 and the index moves from 0 to 1.
        Assert.Equal(1, game.Store().GetInt(Tindral.IndexKey));
        Assert.False(game.IsShown(EventGame.LadderButton));
        // The ladder plays levels of its own, so the main level must stay at 20 both in memory and
        // in the save.
        Assert.Equal(20, LevelProgress.Instance!.currentLevel);
        Assert.Equal(20, game.Store().GetInt(LevelProgress.CurrentLevelKey));

        game.LaterAtHome(EventGame.Friday.AddDays(7));
        Assert.True(game.IsShown(EventGame.LadderButton));
        // The picture goes by the cat index, now 1, so this ladder is for the second cat and its
        // steps begin at 0 again.
        Assert.Equal("Art/events/ladder_cat_1.svg", EventGame.Ladder.tindralButtonImage!.Picture);
        Assert.Equal("0/10", game.Label(EventGame.LadderProgress));
    }

    [Fact]
    public void With_all_three_cats_home_no_ladder_starts_again()
    {
        using var game = Driver.Boot(EventGame.At(level: 40, EventGame.Friday, store => store.SetInt(Tindral.IndexKey, 3)));

        Assert.False(game.IsShown(EventGame.LadderButton));
        // Reads "0" whether the key is absent or holds "0"; either way no end date was set.
        Assert.Equal("0", game.Store().GetText(Tindral.EndDateKey, "0"));
    }

    /// <summary>A player on a running ladder's Friday with steps won, presents opened and cartons lost.</summary>
    static HostOptions Climbing(int steps, int presents, int lost = 0, DateTimeOffset? ends = null) => EventGame.At(level: 20, EventGame.Friday, store =>
    {
        // Marks the first cat's intro as watched, so the ladder's button leads to the menu and not
        // into a cut-scene.
        store.SetInt(Tindral.IntroWatchedKey + "0", 1);
        store.SetInt(Tindral.ProgressKeyName, steps);
        store.SetInt(Tindral.PresentKey, presents);
        store.SetInt(Tindral.LoseKey, lost);
        // Two days remain unless a test passes its own end, as the expiry test does with a past
        // one.
        store.SetText(Tindral.EndDateKey, Wendelmoor.Store.StoredDate.Text((ends ?? EventGame.Friday.AddDays(2)).DateTime));
    });

    [Fact]
    public void A_ladder_level_is_called_by_its_step_before_it_is_played_and_on_its_win_page()
    {
        using var game = Driver.Boot(Climbing(steps: 3, presents: 1));
        game.Tap(EventGame.LadderButton).Until(() => game.IsShown(Autoplayer.MenuPlay), "the menu before the ladder's level");
        // Three steps are won, so the one about to be played is 3 + 1 = 4.
        Assert.Equal("Tindral Level 4", game.Label("Interface/Canvas/Pages/BoostersMenu/Card/Ribbon/Title"));

        Autoplayer.PressMenuPlay(game.Seconds(0.5f)).Until(Autoplayer.WaitsForMove, "the ladder's board to wait for a move");
        var header = SessionAssistant.main!.levelTitleText!;
        Assert.Equal(("Tindral Level 4", true), (header.Text, header.Block.Fits));
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(() => game.IsShown(EventGame.LadderContinue), "the ladder's win page");
        Assert.Equal("Tindral Level 4", game.Label("Interface/Canvas/Pages/" + TindralWinningPanel.PageName + "/Card/Stage/Strip/Parts/Level"));
    }

    [Fact]
    public void The_quit_question_of_a_ladder_level_shows_the_milk_carton_that_quitting_costs()
    {
        using var game = Driver.Boot(Climbing(steps: 3, presents: 1));

        // Stops at the question, where QuitLadderLevel would confirm it and go home before the box
        // could be read.
        game.StartLadderLevel().Tap(EventGame.FieldGear).Tap(EventGame.FieldQuit).Until(() => game.IsShown(EventGame.QuestionConfirm), "the quit question");

        var box = Wendelmoor.AppShell.FieldInfoPanel.Instance!;
        Assert.True(box.InfoImageObj.ActiveInHierarchy);
        Assert.Equal(Wendelmoor.Scenes.Events.LadderScene.Milk, box.infoImage.Picture);
    }

    [Fact]
    public void Three_quits_in_play_cost_the_three_cartons_and_send_the_climb_back_to_its_first_step_where_opened_presents_stay_opened()
    {
        using var game = Driver.Boot(Climbing(steps: 7, presents: 2));

        Assert.Equal("If you lose all three milk cartons, you have to start the ladder all over again!", game.QuitLadderLevel());
        // One quit takes one carton and leaves the seven steps alone.
        Assert.Equal((7, 1), (EventGame.Ladder.currentProgress, EventGame.Ladder.loseCount));
        game.QuitLadderLevel();
        game.QuitLadderLevel();
        // The third loss starts the climb over: the steps go from 7 to 0 and the losses from 2 to
        // 0, while presentIndex stays at 2.
        Assert.Equal((0, 0), (EventGame.Ladder.currentProgress, EventGame.Ladder.loseCount));
        Assert.Equal("0/10", game.Label(EventGame.LadderProgress));

        var gloves = CurrentUser.main![ItemID.glove];
        // Step 2 would bring the first present, but two are already opened, so neither win offers
        // one and the gloves stay the same.
        Assert.False(game.WinLadderStep());
        Assert.False(game.WinLadderStep());
        Assert.Equal((2, 2), (EventGame.Ladder.currentProgress, EventGame.Ladder.presentIndex));
        Assert.Equal(gloves, CurrentUser.main[ItemID.glove]);
    }

    [Fact]
    public void Trying_a_lost_ladder_level_again_asks_about_the_cartons_takes_one_and_starts_the_same_step_anew()
    {
        using var game = Driver.Boot(Climbing(steps: 4, presents: 1));
        game.StartLadderLevel();
        // Fails the level at once, with no need to play its moves out.
        SessionAssistant.FailLevel();
        game.Until(Autoplayer.Ended, "the lose page").Tap(EventGame.LoseRestart).Until(() => game.IsShown(EventGame.QuestionConfirm), "the quit question");

        // With four steps won, the fifth step's level is 105. The restart may go straight to its
        // board or stop at the menu first, and either will do.
        game.Tap(EventGame.QuestionConfirm).Until(() => SessionInfo.current is { isPlaying: true, level: 105 } || game.IsShown(Autoplayer.MenuPlay), "the step's level anew");

        Assert.Equal((4, 1), (EventGame.Ladder.currentProgress, EventGame.Ladder.loseCount));
        // The new try must still count for the ladder and not for the main level.
        Assert.True(Tindral.InLadder);
    }

    [Theory]
    [InlineData("the menu's close before play", false)]
    [InlineData("a start with no life left", true)]
    public void Every_way_out_of_a_ladder_level_leaves_ladder_mode_so_the_next_main_win_raises_the_main_level(string way, bool noLife)
    {
        using var game = Driver.Boot(Climbing(steps: 1, presents: 0));
        if (noLife)
        {
            // Without a life the tap opens no menu to wait for, so a few frames are enough.
            CurrentUser.main![ItemID.life] = 0;
            game.Tap(EventGame.LadderButton).Frames(5);
        }
        else
            game.Tap(EventGame.LadderButton).Until(() => game.IsShown(Autoplayer.MenuPlay), "the menu").Seconds(0.5f)
                .Tap("Interface/Canvas/Pages/BoostersMenu/Card/Close").Until(() => StoryPlayer.AtHome(game), "the way home");

        Assert.False(Tindral.InLadder, way);
        // The level was not yet in play, so leaving it costs no carton.
        Assert.Equal(0, EventGame.Ladder.loseCount);
    }

    [Fact]
    public void An_expired_ladder_forgets_its_climb_but_a_finished_one_is_honoured_with_its_ending()
    {
        var ended = EventGame.Friday.AddDays(-1);
        // The block disposes the first game before the second boots, since both are reached
        // through the same static members.
        using (var expired = Driver.Boot(Climbing(steps: 6, presents: 2, lost: 1, ends: ended)))
        {
            Assert.Equal((0, 0, 0), (EventGame.Ladder.currentProgress, EventGame.Ladder.presentIndex, EventGame.Ladder.loseCount));
            // It is still Friday, so a new ladder begins as soon as the old one is cleared.
            Assert.True(expired.IsShown(EventGame.LadderButton));
        }
        using var finished = Driver.Boot(Climbing(steps: 10, presents: 3, ends: ended));
        // Ten steps are won, so the ending plays although the ladder's time ran out a day ago.
        finished.WatchAnyCutScene("Tofu");
        Assert.Equal((1, "Tofu"), (finished.Store().GetInt(Tindral.IndexKey), finished.Store().GetText("[TINDRAL1NAME]")));
    }

    [Fact]
    public void What_a_ladder_win_owes_is_paid_at_the_next_start_when_the_window_closed_during_its_win_page()
    {
        using var game = Driver.Boot(Climbing(steps: 5, presents: 1));
        // Kept as numbers, because the restart brings a new CurrentUser.main to compare with.
        var coins = CurrentUser.main![ItemID.coin];
        var tornadoes = CurrentUser.main[ItemID.tornado];
        game.StartLadderLevel();
        Autoplayer.DragChip(game, new Vantrel.GameCore.int2(3, 0), Vantrel.GameCore.Side.Left);
        game.Until(() => game.IsShown(EventGame.LadderContinue), "the ladder's win page");

        game.Restart();

        // The sixth step carries the second present, so the win moves the steps from 5 to 6 and
        // the presents from 1 to 2.
        Assert.Equal((6, 2), (EventGame.Ladder.currentProgress, EventGame.Ladder.presentIndex));
        Assert.True(CurrentUser.main![ItemID.coin] > coins);
        Assert.Equal(tornadoes, CurrentUser.main[ItemID.tornado]);
        // Starting the level spent a life, so full lives show that the win gave it back.
        Assert.Equal(CurrentUser.main[ItemID.lifeslot], CurrentUser.main[ItemID.life]);
        Assert.Equal(20, LevelProgress.Instance!.currentLevel);
    }

    /// <summary>
    /// 3630 seconds are one hour and 30 seconds, so the minutes are padded to "00"; 3599 is a
    /// second short of an hour, so the hour is left out.
    /// </summary>
    [Theory]
    [InlineData(3630, "1:00:30")]
    [InlineData(3599, "59:59")]
    public void The_countdown_shows_hours_only_while_more_than_one_is_left(int seconds, string shown) =>
        Assert.Equal(shown, Wendelmoor.Store.BankVault.Countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_stored_end_that_cannot_be_read_is_logged_and_counts_as_none()
    {
        using var game = Driver.Boot(EventGame.At(level: 20, EventGame.Friday, static store => store.SetText(Tindral.EndDateKey, "soon")));

        Assert.Contains(game.Host.Log.Entries, static entry => entry.Level == Wendelmoor.Engine.LogLevel.Warning && entry.Message.Contains("TINDRAL_ENDDATE = \"soon\"", StringComparison.Ordinal));
        Assert.True(game.IsShown(EventGame.LadderButton));
        // As no end counts as stored, Friday starts a new ladder with the usual three days.
        Assert.Equal(EventGame.Friday.DateTime.AddDays(3), EventGame.Ladder.endDate, TimeSpan.FromSeconds(5));
    }

    [Theory]
    [InlineData(-9)]
    [InlineData(int.MaxValue)]
    public void Damaged_counts_of_either_event_still_reach_home(int damaged)
    {
        using var game = Driver.Boot(EventGame.At(level: 20, EventGame.Friday, store =>
        {
            // -9 lies below the range of these counts, and int.MaxValue lies above it and would
            // overflow if one were added.
            foreach (var key in new[] { Tindral.ProgressKeyName, Tindral.IndexKey, Tindral.LoseKey, Tindral.PresentKey, CatPainting.ProgressKeyName, CatPainting.IndexKey })
                store.SetInt(key, damaged);
        }));

        game.Frames(30);
        Assert.True(game.IsShown(Autoplayer.PlayButton));
        // The upper bound is included, because an index equal to the number of cats means that all
        // of them are home.
        Assert.InRange(EventGame.Ladder.catIndex, 0, EventGame.Ladder.Cats);
        Assert.InRange(EventGame.Painting.potraitIndex, 0, EventGame.Painting.Portraits);
    }
}
