/*
 * Drives the booted game by taps and drags from the play button through a level to its win, loss
 * or quit, and on to the home screen, the next level or another try. Small fixture levels replace
 * the real ones so that one known swap decides the outcome. The tests then compare the page shown
 * with the state behind it: current level, lives, coins and the record for the level. That state
 * sits in statics which are read anew after a restart.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

/// <summary>A level from the home screen's play button to its end and home again, played through the real game by pointer.</summary>
public sealed class LevelRoadTests
{
    const string WinNext = "Interface/Canvas/Pages/YouWin/Card/Next";
    const string FieldTitle = "Interface/Canvas/Pages/Field/TopRow/Goals/Parts/Title/Text";
    const string FieldTargets = "Interface/Canvas/Pages/Field/TopRow/Goals/Parts/Targets";
    const string Console = "Debug/Canvas/DebugConsole";
    const string LoseHome = "Interface/Canvas/Pages/YouLose/Card/Home";
    const string LoseRestart = "Interface/Canvas/Pages/YouLose/Card/Restart";
    const string LoseRetry = "Interface/Canvas/Pages/YouLose/Card/Offer/Retry";
    const string BoxTitle = "Interface/Canvas/MessageBoxes/InfoPanel/Box/Card/Ribbon/Title";
    const string BoxConfirm = "Interface/Canvas/MessageBoxes/InfoPanel/Box/Card/Confirm";
    const string Home = SessionAssistant.LevelListPage;
    const string FieldGear = "Interface/Canvas/Pages/FieldExit/FieldSettings/SettingsButton";
    const string FieldQuit = FieldGear + "/DropDown/List/Quit";
    const string QuestionConfirm = "Interface/Canvas/MessageBoxes/FieldInfoPanel/Box/Card/Confirm";
    const string QuestionClose = "Interface/Canvas/MessageBoxes/FieldInfoPanel/Box/Card/Close";

    /// <summary>
    /// With the third star at a score of 3, the one sure match of three reds wins either level.
    /// </summary>
    static readonly FixtureLevels TwoLevels = new(("a.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 3)), ("b.xml", FixtureLevels.Level(2, moves: 5, thirdStar: 3)));
    /// <summary>
    /// The sure move spends the single move and scores far below 1000, so it loses the level.
    /// </summary>
    static readonly FixtureLevels HopelessLevel = new(("a.xml", FixtureLevels.Level(1, moves: 1, thirdStar: 1000)));

    [Fact]
    public void Winning_the_first_level_from_the_play_button_makes_level_2_current_after_a_restart()
    {
        using var game = Driver.Boot(TwoLevels.Options);
        Assert.Equal("1", game.Label(Autoplayer.PlayButton));

        PlayTheSureMove(game);
        game.Until(Autoplayer.Ended, "the win page");
        Assert.Equal(SessionAssistant.YouWinPage, UIAssistant.main!.GetCurrentPage()!.name);
        Autoplayer.PressThroughWin(game);
        game.Until(() => StoryPlayer.AtHome(game), "the way home");
        game.Restart();

        // The restart builds the game again, so the progress is looked up afresh and has to come
        // from what was saved.
        Assert.Equal(2, LevelProgress.Instance!.currentLevel);
        Assert.Equal("2", game.Label(Autoplayer.PlayButton));
        var statistic = CurrentUser.main!.sessions[1];
        Assert.Equal((1, 1, 0), (statistic.totalCount, statistic.successedCount, statistic.escapedCount));
    }

    [Fact]
    public void Next_level_on_the_win_page_leaves_the_won_board_and_starts_level_2_with_a_life_of_its_own()
    {
        using var game = Driver.Boot(TwoLevels.Options);
        PlayTheSureMove(game);
        game.Until(Autoplayer.Ended, "the win page");
        // The won session is kept so that the later check can tell a new session from the old one
        // carried on.
        var won = SessionInfo.current;
        Autoplayer.PressThroughWin(game, until: WinNext);

        Autoplayer.PressMenuPlay(game.Tap(WinNext)).Until(Autoplayer.WaitsForMove, "level 2 to wait for a move");

        Assert.NotSame(won, SessionInfo.current);
        Assert.Equal(2, SessionInfo.current!.level);
        Assert.Equal("Level 2", game.Label(FieldTitle));
        // A second rule here would mean that the won board was still alive beside the new one.
        Assert.Single(ILiveContent.GetAll<LevelRule>());
        Assert.Equal(16, Slot.all.Count);
        // Five lives, one spent on level 1, one back from its reward row, one spent on level 2.
        Assert.Equal(4, CurrentUser.main![ItemID.life]);
        // Leaving by the next button keeps level 1 counted as a success; it must not turn into an
        // escape.
        Assert.Equal((1, 1, 0), (CurrentUser.main.sessions[1].totalCount, CurrentUser.main.sessions[1].successedCount, CurrentUser.main.sessions[1].escapedCount));
    }

    /// <summary>
    /// Completing gives the win page, level 2 and three stars with no move made; failing gives the
    /// lose page, keeps level 1 and gives no star.
    /// </summary>
    [Theory]
    [InlineData("Complete the level", SessionAssistant.YouWinPage, 2, 3)]
    [InlineData("Fail the level", SessionAssistant.YouLosePage, 1, 0)]
    public void The_debug_console_ends_a_waiting_level_at_once(string command, string page, int currentLevel, int stars)
    {
        using var game = Driver.Boot(TwoLevels.Options with { Development = true });
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");

        // The console starts folded and lists its commands after ShowAll, so the three taps must
        // come in this order.
        game.Tap(Console + "/Unlock/Unfold").Tap(Console + "/Console/Controls/Buttons/Second/ShowAll").Tap(Console + "/Console/Lines/" + command);
        game.Until(Autoplayer.Ended, "the level's end");

        Assert.Equal(page, UIAssistant.main!.GetCurrentPage()!.name);
        Assert.Equal((currentLevel, stars), (LevelProgress.Instance!.currentLevel, SessionInfo.current!.GetStarCount()));
    }

    [Fact]
    public void The_debug_console_puts_a_special_chip_on_the_board_in_play()
    {
        using var game = Driver.Boot(TwoLevels.Options with { Development = true });
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");

        game.Tap(Console + "/Unlock/Unfold").Tap(Console + "/Console/Controls/Buttons/Second/ShowAll").Tap(Console + "/Console/Lines/Add a bomb");

        var bomb = Assert.Single(ILiveContent.GetAll<IChip>(static chip => chip is IBomb));
        // The link must hold both ways: the chip knows its slot and that slot holds the same chip.
        Assert.Same(bomb, bomb.slot!.chip);
    }

    [Fact]
    public void A_loss_shows_the_lose_page_and_its_way_home_keeps_the_level_and_the_life_spent()
    {
        using var game = Driver.Boot(HopelessLevel.Options);

        PlayTheSureMove(game);
        game.Until(Autoplayer.Ended, "the lose page");
        Assert.Equal(SessionAssistant.YouLosePage, UIAssistant.main!.GetCurrentPage()!.name);
        game.Tap(LoseHome).Until(() => StoryPlayer.AtHome(game), "the way home");

        Assert.Equal(C_HomeState.HomeState.Home, C_HomeState.currentState);
        Assert.Equal(1, LevelProgress.Instance!.currentLevel);
        // The start took one of five lives, and going home after the loss takes no other.
        Assert.Equal(4, CurrentUser.main![ItemID.life]);
        // Going home from the lose page is recorded as an escape, whereas trying again is recorded
        // as a failure.
        Assert.Equal(1, CurrentUser.main.sessions[1].escapedCount);
    }

    /// <summary>
    /// From 5 lives the first start leaves 4, the counted loss 3 and the new start 2. From 1 the
    /// first start leaves 0; the retry still goes ahead and the count stays at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(1, 0)]
    public void Trying_again_after_a_loss_counts_the_loss_and_spends_a_life_before_the_new_start_spends_another_even_the_last_and_shows_the_goals_anew(int lives, int livesAfter)
    {
        using var game = Driver.Boot(HopelessLevel.Options);
        CurrentUser.main![ItemID.life] = lives;
        PlayTheSureMove(game);
        game.Until(Autoplayer.Ended, "the lose page");
        var lost = SessionInfo.current;

        Autoplayer.PressMenuPlay(game.Tap(LoseRestart)).Until(Autoplayer.WaitsForMove, "the new board");

        Assert.NotSame(lost, SessionInfo.current);
        Assert.Equal((livesAfter, 1), (CurrentUser.main[ItemID.life], CurrentUser.main.sessions[1].failedCount));
        // Inactive counters are left out, so exactly one visible counter shows that the lost
        // session's goals were not left beside the new ones.
        Assert.Single(game.Scene.Find(FieldTargets)!.Children, static c => c.ActiveInHierarchy && c.GetComponent<TargetCounter>() is not null);
    }

    [Fact]
    public void Level_files_numbered_7_1_and_3_become_levels_1_2_and_3_in_the_order_of_their_numbers()
    {
        // Each level has as many moves as its number in the file, so the moves tell which file
        // became which level after renumbering.
        using var game = Driver.Boot(new FixtureLevels(
            ("a.xml", FixtureLevels.Level(7, moves: 7, thirdStar: 3)),
            ("b.xml", FixtureLevels.Level(1, moves: 1, thirdStar: 3)),
            ("c.xml", FixtureLevels.Level(3, moves: 3, thirdStar: 3))).Options);

        // File a.xml, numbered 7, comes first by name but ends as level 3 with its 7 moves.
        Assert.Equal([(1, 1), (2, 3), (3, 7)], LevelAssistant.main!.designs.Select(static design => (design.number, design.movesCount)));
        Assert.Equal(3, LevelProgress.Instance!.GetMaxLevel());
    }

    [Fact]
    public void Five_more_moves_for_exactly_900_coins_play_on_with_the_same_board_and_the_coins_stay_spent_after_a_restart()
    {
        using var game = Driver.Boot(HopelessLevel.Options);
        // The coins equal the price exactly, which tests the boundary: the offer must accept a
        // balance that it brings down to 0.
        CurrentUser.main![ItemID.coin] = SessionAssistant.RetryPrice;
        PlayTheSureMove(game);
        game.Until(Autoplayer.Ended, "the lose page");
        var session = SessionInfo.current;

        game.Tap(LoseRetry).Until(Autoplayer.WaitsForMove, "the board again");

        Assert.Same(session, SessionInfo.current);
        // The spent move count goes from 0 to 5. Of five lives the start took one and the retry
        // another, which leaves 3.
        Assert.Equal((5, 3), (session!.GetMovesCount(), CurrentUser.main[ItemID.life]));
        game.Restart();
        Assert.Equal(0, CurrentUser.main![ItemID.coin]);
    }

    [Fact]
    public void Winning_the_last_level_thanks_the_player_once_and_the_play_button_then_says_no_more_levels_are_here()
    {
        using var game = Driver.Boot(new FixtureLevels(("a.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 3))).Options);
        PlayTheSureMove(game);
        Autoplayer.PressThroughWin(game.Until(Autoplayer.Ended, "the win page"), until: WinNext);
        // With a single level there is no next one, so the win page must come to its end without
        // the next button.
        Assert.False(game.IsShown(WinNext));
        Autoplayer.PressThroughWin(game);

        game.Until(() => game.IsShown(BoxConfirm), "the thanks");
        Assert.Equal("Congratulations!", game.Label(BoxTitle));
        game.Tap(BoxConfirm).Until(() => !game.IsShown(BoxConfirm), "the thanks to close");
        // The level number is now past the last design, so the play button answers with a message
        // and the home page stays.
        StoryPlayer.FollowNudge(game).Tap(Autoplayer.PlayButton).Until(() => game.IsShown(BoxConfirm), "the message");
        Assert.Equal("Max Level Reached", game.Label(BoxTitle));
        Assert.Equal(Home, UIAssistant.main!.GetCurrentPage()!.name);

        game.Restart();
        // The city state is entered by hand to give the thanks a new occasion; the 30 frames below
        // leave it time to appear.
        GameStateController.Instance!.ActiveCityState();
        Assert.False(game.Frames(30).IsShown(BoxConfirm));
    }

    [Fact]
    public void Quitting_in_mid_level_asks_first_and_confirming_goes_home_counting_an_escape_with_the_life_spent()
    {
        using var game = Driver.Boot(TwoLevels.Options);
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Assert.Equal("Board", AudioAssistant.main!.currentTrack);

        // The first round closes the question, and the level must go on; the second confirms it.
        game.Tap(FieldGear).Tap(FieldQuit).Tap(QuestionClose).Until(() => !game.IsShown(QuestionConfirm), "the question to close");
        Assert.True(game.Frames(10).IsShown(FieldGear));
        game.Tap(FieldGear).Tap(FieldQuit).Tap(QuestionConfirm).Until(() => StoryPlayer.AtHome(game), "the way home");

        // The life spent at the start is not given back, and the quit itself costs no further one.
        Assert.Equal((1, 4), (CurrentUser.main!.sessions[1].escapedCount, CurrentUser.main[ItemID.life]));
        Assert.Equal(1, LevelProgress.Instance!.currentLevel);
        Assert.Equal("Home", AudioAssistant.main.currentTrack);
        // One more frame is run before the check that the board's scene folder has gone.
        Assert.Null(game.Frames(1).Scene.Find("SceneFolder"));
    }

    [Fact]
    public void The_level_screen_offers_its_settings_only_once_play_has_begun()
    {
        using var game = Driver.Boot(TwoLevels.Options);
        // Play is tapped without the menu's own play button, which stops the game on the level
        // screen before the session is playing.
        StoryPlayer.FollowNudge(game).Tap(Autoplayer.PlayButton)
            .Until(() => UIAssistant.main!.GetCurrentPage()?.name == SessionAssistant.FieldPage, "the level screen");

        Assert.False(SessionInfo.current!.isPlaying);
        Assert.False(game.CanTap(FieldGear));
        Autoplayer.PressMenuPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Assert.True(game.CanTap(FieldGear));
    }

    [Fact]
    public void A_board_that_cannot_be_built_sends_the_player_home_with_no_life_spent()
    {
        using var game = Driver.Boot(TwoLevels.Options);
        // Without the slot template no board can be built. Initialize is called again so that the
        // content reflects the shortened list.
        Content.main!.cItems.RemoveAll(static item => item.item?.Name == "Slot");
        Content.main.Initialize();

        // The expected error is logged during the tap and the way home, so both must run inside
        // this scope.
        using (game.Expect("The slot template is missing"))
            game.Tap(Autoplayer.PlayButton).Until(() => StoryPlayer.AtHome(game), "the way home");

        // All five lives remain, so a life is taken only after the board has been built.
        Assert.Equal(5, CurrentUser.main![ItemID.life]);
        Assert.False(SessionInfo.current!.isPlaying);
    }

    [Fact]
    public void Selecting_a_number_that_has_no_level_logs_it_and_changes_nothing()
    {
        using var game = Driver.Boot(TwoLevels.Options);
        var page = UIAssistant.main!.GetCurrentPage();

        LevelAssistant.SelectDesign(3);
        // A few frames pass so that a page change or session begun by mistake would have time to
        // show.
        game.Frames(5);

        Assert.Contains(game.Host.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("no level 3", StringComparison.Ordinal));
        Assert.Null(SessionInfo.current);
        Assert.Same(page, UIAssistant.main.GetCurrentPage());
        Assert.Equal(5, CurrentUser.main![ItemID.life]);
    }

    [Fact]
    public void A_level_file_that_cannot_be_read_stops_the_start_with_its_name_and_line()
    {
        // The first file stays valid and the second gets a word where a number belongs, so the
        // error must name b.xml. Replace changes nothing if the fixture does not write moves="5"
        // in this form.
        var broken = new FixtureLevels(("a.xml", FixtureLevels.Level(1, 5, 3)), ("b.xml", FixtureLevels.Level(2, 5, 3).Replace("moves=\"5\"", "moves=\"five\"")));

        // The error comes out of the boot itself, before any level is chosen.
        var error = Assert.Throws<AssetException>(() => Driver.Boot(broken.Options));

        Assert.Equal(("Levels/b.xml", 1), (error.Path, error.Line));
    }

    /// <summary>Presses Play and drags the chip at (3, 0) left, which lines up three reds.</summary>
    static void PlayTheSureMove(Driver game)
    {
        // The drag has to wait until the board accepts a move.
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
    }
}
