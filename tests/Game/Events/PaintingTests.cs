/*
 * Plays the portrait painting event through the running game: each test boots a driver on a chosen
 * level, day and store, moves it with taps and frame waits, then checks progress, item counts and
 * stored keys. A full win goes through WinMainLevel, which leaves the game either at home or in a
 * cut scene. A test that has to stop on the win page makes the winning move itself. State is read
 * from statics such as CurrentUser.main and EventGame.Painting, so it is fetched anew after a
 * restart.
 */
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Events;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Wendelmoor.Store;
using Xunit;

namespace Wendelmoor.Tests.Game.Events;

/// <summary>The portrait painting, played by pointer on the virtual clock through the real game.</summary>
public sealed class PaintingTests
{
    const string InfoClose = "Interface/Canvas/CatPaintingInfo/Panel/Card/Close";

    /// <summary>Wins the current main level by its sure move and presses through the winning panel; answers whether a present was offered.</summary>
    static bool WinMainLevel(Driver game)
    {
        // Tops up the lives first, so that starting this level doesn't depend on what the earlier
        // ones left.
        CurrentUser.main!.lifeSystem.Refuel();
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(() => game.IsShown(Autoplayer.WinContinue), "the win page");
        var present = false;
        // The winning panel can take several presses, so the loop runs until another page is
        // current.
        while (UIAssistant.main!.GetCurrentPage()?.name == SessionAssistant.YouWinPage)
        {
            // Waits for either outcome: a button for the next press, or the page gone. In the
            // second case the loop condition is tested again and ends the loop.
            game.Until(() => game.IsShown(Autoplayer.WinContinue) || UIAssistant.main.GetCurrentPage()?.name != SessionAssistant.YouWinPage, "the next step");
            if (!game.IsShown(Autoplayer.WinContinue))
                continue;
            // The label has to be read before the tap moves the panel on, and the or-assignment
            // keeps a present seen at an earlier press.
            present |= game.Label(Autoplayer.WinContinue) == PresentBox.OpenText;
            game.Tap(Autoplayer.WinContinue).Frames(1);
        }
        // A win may be followed by a cut scene instead of the quiet home screen, so waiting for
        // home alone could run out.
        game.Until(() => StoryPlayer.AtHome(game) || Wendelmoor.Story.C_CutScene.Instance!.IsPlaying, "the way home");
        return present;
    }

    [Fact]
    public void Twelve_wins_paint_a_portrait_with_presents_at_two_six_and_twelve_and_the_next_portrait_follows()
    {
        // Level 10 is the first with the painting button; the level 9 case below has none.
        using var game = Driver.Boot(EventGame.At(level: 10, EventGame.Thursday));
        Assert.True(game.IsShown(EventGame.PaintingButton));
        game.Tap(EventGame.PaintingButton).WatchAnyCutScene().Until(() => CatPaintingInfo.Instance!.IsOpen, "the painting's panel");
        game.Tap(InfoClose).Until(() => C_HomeState.CurrentState == C_HomeState.HomeState.Home, "the panel to close");

        var user = CurrentUser.main!;
        // Counted before the first win, so the later comparison measures only what the twelve wins
        // brought.
        var (brushes, tornadoes) = (user[ItemID.paint], user[ItemID.tornado]);
        var presents = new List<int>();
        for (var win = 1; win <= 12; win++)
        {
            if (WinMainLevel(game))
                presents.Add(win);
        }
        // The twelfth win brings on the ending, which is watched before its stored key is checked.
        game.WatchAnyCutScene();

        Assert.Equal([2, 6, 12], presents);
        // The small present holds a brush and the large one a tornado, beside whatever the levels' own rewards paid.
        Assert.Equal((brushes + 1 + LevelRewards(ItemID.paint), tornadoes + 1 + LevelRewards(ItemID.tornado)), (user[ItemID.paint], user[ItemID.tornado]));
        Assert.Equal(1, game.Store().GetInt(CatPainting.IndexKey));
        Assert.Equal(1, game.Store().GetInt(CatPainting.EndCutScene + "0"));
        // Twelve wins from level 10 lead to 10 + 12 = 22.
        Assert.Equal(22, LevelProgress.Instance!.currentLevel);

        game.Until(() => game.IsShown(EventGame.PaintingButton), "the next portrait's event");
        Assert.Equal((0, "Art/events/portrait_1.svg"), (EventGame.Painting.currentProgress, EventGame.Painting.GetCurrentPotrait()));
        Assert.True(EventGame.Painting.IntroPending);
    }

    /// <summary>
    /// Range takes a start and a count, so this covers levels 10 to 21, the ones the twelve wins
    /// play. A level without bonus rewards adds zero.
    /// </summary>
    static int LevelRewards(ItemID item) => Enumerable.Range(10, 12)
        .Sum(level => Wendelmoor.Screens.DB_LevelReward.Instance!.GetLevelBonusRewards(level)?.Where(r => r.reward == item).Sum(static r => r.amount) ?? 0);

    [Fact]
    public void A_player_below_the_painting_level_never_sees_it_and_a_ladder_win_paints_nothing()
    {
        using (var low = Driver.Boot(EventGame.At(level: 9, EventGame.Thursday)))
            Assert.False(low.IsShown(EventGame.PaintingButton));

        // Marks the ladder's first intro as watched beforehand, so the test can go straight to a
        // ladder step.
        using var game = Driver.Boot(EventGame.At(level: 20, EventGame.Friday, static store => store.SetInt(Tindral.IntroWatchedKey + "0", 1)));
        Assert.True(game.WinLadderStep() is false);
        Assert.Equal(0, EventGame.Painting.currentProgress);
    }

    [Fact]
    public void An_expired_painting_loses_its_strokes_and_starts_again_at_once()
    {
        using var game = Driver.Boot(EventGame.At(level: 12, EventGame.Thursday, static store =>
        {
            // Eleven strokes are one short of a portrait, and the end date lies an hour before the
            // boot time.
            store.SetInt(CatPainting.ProgressKeyName, 11);
            store.SetText(CatPainting.EndDateKey, StoredDate.Text(EventGame.Thursday.DateTime.AddHours(-1)));
        }));

        Assert.Equal(0, EventGame.Painting.currentProgress);
        Assert.True(game.IsShown(EventGame.PaintingButton));
        // The new round runs five days from the boot; the tolerance covers the time that passes
        // while the game starts.
        Assert.Equal(EventGame.Thursday.DateTime.AddDays(5), EventGame.Painting.endDate, TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void A_painted_step_and_its_present_survive_a_window_closed_during_the_winning_panel()
    {
        using var game = Driver.Boot(EventGame.At(level: 12, EventGame.Thursday, static store =>
        {
            store.SetInt(CatPainting.IntroWatchedKey + "0", 1);
            // Five strokes make the next win the sixth, one of the steps that offer a present.
            store.SetInt(CatPainting.ProgressKeyName, 5);
        }));
        var tornadoes = CurrentUser.main![ItemID.firework];
        Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(() => game.IsShown(Autoplayer.WinContinue), "the win page");

        // Restarts with the win page still open and its button unpressed, so the sixth stroke can
        // only come from what was stored by then.
        game.Restart();

        Assert.Equal(6, EventGame.Painting.currentProgress);
        Assert.Equal(tornadoes, CurrentUser.main![ItemID.firework]);
        // Lives equal to the life slots mean that closing the window cost no life.
        Assert.Equal(CurrentUser.main[ItemID.lifeslot], CurrentUser.main[ItemID.life]);
        Assert.Null(EventGame.Painting.Owed);
    }
}
