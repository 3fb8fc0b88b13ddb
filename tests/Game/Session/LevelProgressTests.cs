/*
 * Checks how the current level number is stored, raised by a win, and used by the play button, the
 * room button and objects bound to a level. Each test boots a StoredGame, fresh or from the text
 * SavedAt makes, then wins levels or steps a frame where needed and reads the result.
 */
using Wendelmoor.Engine;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Profile;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public class LevelProgressTests
{
    [Fact]
    public void A_first_start_shows_level_1_on_the_play_button()
    {
        using var game = new StoredGame();

        Assert.Equal(1, game.Progress.currentLevel);
        Assert.Equal("1", game.PlayButton.Text);
    }

    [Fact]
    public void A_won_level_makes_the_next_current_and_it_is_still_current_after_a_restart()
    {
        var game = new StoredGame();
        game.Progress.LevelIncrement();
        game.Progress.LevelIncrement();
        Assert.Equal("3", game.PlayButton.Text);

        // The second game starts from what the first one stored, so level 1 plus two wins must
        // come back as 3.
        using var again = game.Reboot();

        Assert.Equal(3, again.Progress.currentLevel);
        Assert.Equal("3", again.PlayButton.Text);
        Assert.Equal(100, again.Progress.GetMaxLevel());
    }

    /// <summary>
    /// The level just won decides, not the new current one: winning 10 makes 11 current and
    /// highlights the button, while winning 9 makes 10 current and does not.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void Winning_every_fifth_level_calls_the_room_button_to_attention(int won, bool highlighted)
    {
        using var game = new StoredGame(SavedAt(won));

        game.Progress.LevelIncrement();

        Assert.Equal(won + 1, game.Progress.currentLevel);
        Assert.Equal(highlighted, game.Progress.highlightRoomButton);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void An_object_bound_to_level_10_shows_from_level_10_on(int current, bool shown)
    {
        using var game = new StoredGame(SavedAt(current));
        var bridge = game.Loop.Scene.Add("Bridge");
        game.Loop.Scene.Add("Bounds").Add(new LevelEnableObject { levelBoundedObjects = [new(10, bridge)] });

        // The bound object takes its look once the component has run, hence a frame before the
        // check.
        game.Step();

        Assert.Equal(shown, bridge.ActiveSelf);
    }

    [Fact]
    public void An_object_bound_to_a_level_keeps_its_look_through_a_win_until_the_next_start()
    {
        using var game = new StoredGame(SavedAt(9));
        var bridge = game.Loop.Scene.Add("Bridge");
        game.Loop.Scene.Add("Bounds").Add(new LevelEnableObject { levelBoundedObjects = [new(10, bridge)] });
        game.Step();

        game.Progress.LevelIncrement();
        game.Step();

        // Level 10 is current by now, so a fresh start would show the bridge.
        Assert.False(bridge.ActiveSelf);
    }

    /// <summary>A store as a player whose current level is <paramref name="current"/> left it.</summary>
    static string SavedAt(int current)
    {
        var store = new MemoryStoredSettings(TimeProvider.System);
        store.SetInt(LevelProgress.CurrentLevelKey, current);
        store.SaveOnExit();
        return store.SavedText!;
    }
}
