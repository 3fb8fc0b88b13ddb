/*
 * Checks which pieces of the town's event corner are visible, given what the store says about the
 * painting and the ladder. Each test seeds the store, boots the driver, reaches the town by its
 * button or by an ending's cut scene, and reads the pieces through Shown. The rows of Finished
 * supply stores whose ending is still due; one test runs them all and another borrows the portrait
 * row to combine it with the daily reward.
 */
using Wendelmoor.Events;
using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Game.Events;

/// <summary>The events' corner of the town: finished portraits hang on its wall and rescued ladder cats live in its beds.</summary>
public sealed class TownEventsTests
{
    /// <summary>
    /// Piece names are appended directly, so the closing slash has to stay.
    /// </summary>
    const string Corner = "Town/EventObjects/Corner/";
    const string TownButton = EventGame.Pages + "Home/Bottom/Town";

    /// <summary>
    /// Reads the piece's own active flag, not that of its parents, so a true answer doesn't prove
    /// that the town itself is open. Hidden pieces are found too; a wrong path fails on the null
    /// instead of answering false.
    /// </summary>
    static bool Shown(Driver game, string piece) => game.Scene.Find(Corner + piece)!.ActiveSelf;

    /// <summary>A player whose first portrait or first ladder cat is finished but whose ending has not yet played.</summary>
    public static TheoryData<string, string, Action<Wendelmoor.Engine.StoredSettings>> Finished => new()
    {
        { "Portraits/Portrait0", CatPainting.EndCutScene + "0", static store =>
            {
                store.SetInt(CatPainting.IntroWatchedKey + "0", 1);
                store.SetInt(CatPainting.ProgressKeyName, 12);
                // An end date two days ahead keeps the event from expiring at boot, which would
                // wipe the twelve strokes.
                store.SetText(CatPainting.EndDateKey, Wendelmoor.Store.StoredDate.Text(EventGame.Friday.DateTime.AddDays(2)));
            } },
        { "CatBed0", Tindral.EndCutScene + "0", static store =>
            {
                store.SetInt(Tindral.IntroWatchedKey + "0", 1);
                store.SetInt(Tindral.ProgressKeyName, 10);
                store.SetInt(Tindral.PresentKey, 3);
                // As with the portrait, the date lies ahead so that the finished ladder is still
                // current.
                store.SetText(Tindral.EndDateKey, Wendelmoor.Store.StoredDate.Text(EventGame.Friday.DateTime.AddDays(2)));
            } },
    };

    [Theory]
    [MemberData(nameof(Finished))]
    public void The_ending_reveals_its_portrait_or_cat_in_the_town_and_a_restart_keeps_it_there(string piece, string ending, Action<Wendelmoor.Engine.StoredSettings> finished)
    {
        using var game = Driver.Boot(EventGame.At(level: 20, EventGame.Friday, finished));
        // Gives the ending a moment to start by itself, with no tap.
        game.Frames(2);
        Assert.True(Wendelmoor.Story.C_CutScene.Instance!.IsPlaying);
        Assert.True(game.Scene.Find("Town")!.ActiveSelf);
        // The town is already open but the piece is still hidden, so its later appearance comes
        // from the ending.
        Assert.False(Shown(game, piece));

        game.WatchAnyCutScene("Pickle");

        Assert.Equal(1, game.Store().GetInt(ending));
        Assert.True(Shown(game, piece));

        // After the restart the town is opened by hand, so the piece has to be shown from stored
        // progress and not by the cut scene.
        game.Restart().Frames(30).Tap(TownButton).Frames(2);
        Assert.True(Shown(game, piece));
    }

    [Fact]
    public void An_ending_due_as_the_game_starts_waits_until_the_days_reward_is_claimed()
    {
        // The row is picked by its piece name, so the order of the rows doesn't matter, but
        // renaming the piece makes First throw. Row values are plain objects, hence the casts.
        var finished = (Action<Wendelmoor.Engine.StoredSettings>)Finished.First(static row => (string)row[0] == "Portraits/Portrait0")[2];
        using var game = Driver.Boot(EventGame.At(level: 20, EventGame.Friday, store =>
        {
            finished(store);
            // With the stored date removed, the day's reward is still to be claimed and its panel
            // opens at the start.
            store.DeleteKey(Wendelmoor.Store.DailyRewardPanel.DateKey);
        }));
        // The other test sees an ending start within two frames, so its absence after thirty shows
        // that it is held back.
        game.Frames(30);
        Assert.True(Wendelmoor.Store.DailyRewardPanel.Instance!.IsOpen);
        Assert.False(Wendelmoor.Story.C_CutScene.Instance!.IsPlaying);
        Assert.Equal(0, game.Store().GetInt(CatPainting.EndCutScene + "0"));

        StoreTour.ClaimDailyReward(game).Until(() => Wendelmoor.Story.C_CutScene.Instance!.IsPlaying, "the ending once the reward has gone");

        Assert.False(Wendelmoor.Store.DailyRewardPanel.Instance.IsOpen);
        game.WatchAnyCutScene();
        Assert.True(Shown(game, "Portraits/Portrait0"));
    }

    /// <summary>
    /// A count of n shows the pieces numbered 0 to n - 1: with 1 only Portrait0 and CatBed0 are
    /// visible, with 3 all six are.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false }, new[] { false, false, false })]
    [InlineData(1, new[] { true, false, false }, new[] { true, false, false })]
    [InlineData(3, new[] { true, true, true }, new[] { true, true, true })]
    public void The_town_shows_the_portraits_and_cats_the_stored_progress_has_finished(int finished, bool[] portraits, bool[] cats)
    {
        // Level 1 lies below the painting's level, so finished pieces are shown whether or not the
        // event is open to the player.
        using var game = Driver.Boot(EventGame.At(level: 1, EventGame.Thursday, store =>
        {
            store.SetInt(CatPainting.IndexKey, finished);
            store.SetInt(Tindral.IndexKey, finished);
        }));
        game.Frames(30).Tap(TownButton).Frames(2);

        Assert.Equal(portraits, Enumerable.Range(0, 3).Select(i => Shown(game, $"Portraits/Portrait{i}")).ToArray());
        Assert.Equal(cats, Enumerable.Range(0, 3).Select(i => Shown(game, $"CatBed{i}")).ToArray());
    }

    [Fact]
    public void The_easel_stands_in_the_town_while_a_portrait_is_being_painted()
    {
        // The first game is disposed before the second boots.
        using (var low = Driver.Boot(EventGame.At(level: 9, EventGame.Thursday)))
            Assert.False(Shown(low.Frames(30).Tap(TownButton).Frames(2), "Easel"));

        using var game = Driver.Boot(EventGame.At(level: 12, EventGame.Thursday, static store => store.SetInt(CatPainting.ProgressKeyName, 6)));
        game.Frames(30).Tap(TownButton).Frames(2);
        Assert.True(Shown(game, "Easel"));
        // Six strokes of twelve fill the picture to 6 / 12 = 0.5. A style without a fill counts as
        // 0 and fails.
        Assert.Equal(0.5f, game.Scene.Find(Corner + "Easel/Painting")!.GetComponent<Wendelmoor.Engine.SpriteRenderer>()!.Style.Fill ?? 0f, 0.01f);
    }
}
