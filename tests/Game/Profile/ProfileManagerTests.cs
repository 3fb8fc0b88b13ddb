/*
 * Boots whole games and checks what happens to the player's profile at start, on page changes and
 * through the manager's own commands. The tests act on the live game through its singletons or
 * UIAssistant.onShowPage and run frames to let the effects happen. Where persistence matters they
 * reboot: the second game receives only what the first one's store wrote, so a value found there
 * was really saved. A save is written at the end of a frame, which is why a step comes before
 * stored text is read. Network time comes through NetworkGame; a StoredGame made without time
 * servers has none.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class ProfileManagerTests
{
    static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    static UIAssistant.Page Page(params string[] tags) => new() { name = "Page", tags = tags };

    /// <summary>
    /// The stored number acts as a state, not an amount: 1 pays 1000 on top of a new player's 500
    /// coins and is set back to 0, while 2 pays nothing and stays. Null leaves the key out of the
    /// store.
    /// </summary>
    [Theory]
    [InlineData("1", 1500, 0)]
    [InlineData("0", 500, 0)]
    [InlineData("2", 500, 2)]
    [InlineData(null, 500, 0)]
    public void Coins_of_a_connection_left_unclaimed_are_paid_once_at_the_next_start(string? unclaimed, int coins, int unclaimedAfter)
    {
        var saved = NetworkGame.Saved(_ => { }, store =>
        {
            if (unclaimed is not null)
                store.SetInt(ProfileAssistant.ConnectUnclaimedKey, int.Parse(unclaimed));
        });
        // Not declared with using, because Reboot runs one last frame and disposes this game
        // before it opens the next.
        var game = new StoredGame(saved);
        game.Step();
        Assert.Equal((coins, unclaimedAfter), (game.Profile[ItemID.coin], game.Store.GetInt(ProfileAssistant.ConnectUnclaimedKey)));

        using var again = game.Reboot();
        again.Step();
        Assert.Equal(coins, again.Profile[ItemID.coin]);
    }

    [Fact]
    public void A_page_tagged_save_stamps_the_profile_with_network_time_at_most_once_in_three_seconds()
    {
        using var network = new NetworkGame(Noon);
        using var game = network.Open();
        var profile = game.Profile;

        UIAssistant.onShowPage(Page("POPUP"));
        Assert.Null(profile.lastSave);
        UIAssistant.onShowPage(Page("SAVE"));
        var stamp = profile.lastSave;
        Assert.Equal(TrueTime.Now, stamp);
        // Time moves with the frames, so the two later SAVE pages come 2 and 4 seconds after the
        // first stamp, one on each side of the three-second limit.
        game.StepFor(TimeSpan.FromSeconds(2));
        UIAssistant.onShowPage(Page("SAVE"));
        Assert.Equal(stamp, profile.lastSave);
        game.StepFor(TimeSpan.FromSeconds(2));
        UIAssistant.onShowPage(Page("SAVE"));
        Assert.Equal(TrueTime.Now, profile.lastSave);

        using var again = game.Reboot();
        Assert.Equal(profile.lastSave, again.Profile.lastSave);
    }

    [Fact]
    public void Showing_a_page_stores_the_profile_but_not_while_connecting_and_no_stamp_is_taken_without_network_time()
    {
        var game = new StoredGame();
        game.Profile[ItemID.glove] = 9;
        // While this flag is set the page does not store the profile, so the nine gloves stay in
        // memory and the text checked after the frame still lacks them.
        ProfileAssistant.main!.isConnecting = true;
        UIAssistant.onShowPage(Page("SAVE"));
        game.Step();
        Assert.DoesNotContain("count=\"9\"", game.Store.GetText(UserUtils.ProfileKey));

        ProfileAssistant.main.isConnecting = false;
        UIAssistant.onShowPage(Page("SAVE"));
        using var again = game.Reboot();

        Assert.Equal((9, null), (again.Profile[ItemID.glove], again.Profile.lastSave));
    }

    [Fact]
    public void Clearing_the_data_starts_a_new_player_whose_timers_take_the_place_of_the_old_ones()
    {
        using var network = new NetworkGame(Noon);
        // Two lives, fewer than a new player's five, keep the old life timer in the task list, so
        // that its removal can be observed later.
        var game = network.Open(NetworkGame.Saved(profile => (profile[ItemID.coin], profile[ItemID.life]) = (9000, 2)));
        var old = game.Profile;
        Assert.Contains(old.lifeSystem, TrueTime.tasks);

        ProfileAssistant.main!.ClearData();
        var fresh = game.Profile;
        Assert.NotSame(old, fresh);
        Assert.Equal((500, 5), (fresh[ItemID.coin], fresh[ItemID.life]));
        game.StepFor(TimeSpan.FromSeconds(2));
        // This compares order and length too, so a timer left behind by the old profile would fail
        // the test.
        Assert.Equal([fresh.lifeSystem, fresh.dailySpin], TrueTime.tasks);

        using var again = game.Reboot();
        Assert.Equal(500, again.Profile[ItemID.coin]);
    }

    [Fact]
    public void Unlocking_all_levels_opens_every_level_and_keeps_the_scores_already_made()
    {
        using var game = Driver.Boot();
        var profile = CurrentUser.main!;
        profile.UpdateLevelStatistic(2, level => level.bestScore = 4200);
        var count = LevelAssistant.main!.count;

        ProfileAssistant.main!.UnlockAllLevels();

        // The level reached stands one past the last level. Level 1, which had no record, receives
        // a score of 1, while level 2 keeps its 4200.
        Assert.Equal(count + 1, profile.level);
        Assert.Equal((1, 4200), (profile.GetScore(1), profile.GetScore(2)));
    }

    [Fact]
    public void From_its_first_frame_the_profile_manager_puts_the_town_in_its_home_state()
    {
        using var game = new StoredGame();
        // Booting alone leaves the state at Standby, so this must be checked before the first
        // step.
        Assert.Equal(C_HomeState.HomeState.Standby, C_HomeState.currentState);

        game.Step();

        Assert.Equal(C_HomeState.HomeState.Home, C_HomeState.currentState);
    }

    [Fact]
    public void The_development_console_shows_network_time_and_its_profile_commands_change_the_items()
    {
        const string Console = "Debug/Canvas/DebugConsole", Lines = Console + "/Console/Lines";
        using var game = Driver.Boot(new HostOptions { Development = true });
        game.Frames(2).Tap(Console + "/Unlock/Unfold").Tap(Console + "/Console/Controls/Buttons/Second/ShowAll");
        var profile = CurrentUser.main!;
        var (coins, pearls) = (profile[ItemID.coin], profile[ItemID.pearl]);

        game.Tap(Lines + "/Add Coins").Tap(Lines + "/Add Some Stuff");

        // Coins and pearls are compared as gains over the amounts read before the taps, but lives
        // as a plain total of 5.
        Assert.Equal((coins + 110, pearls + 10, 5), (profile[ItemID.coin], profile[ItemID.pearl], profile[ItemID.life]));
        var shown = game.Scene.Find(Lines)!.Children.Where(line => line.ActiveSelf).Select(line => game.Label(line.Path)).ToList();
        Assert.Contains($"True Time: {TrueTime.Now}", shown);
        Assert.Contains("Time Zone: 00:00:00", shown);
    }
}
