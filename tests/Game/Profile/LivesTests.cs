/*
 * Checks how lives are spent, refilled, capped and made unlimited. NetworkGame.Saved prepares a
 * profile offline, and NetworkGame.Open starts a game on that text once the network time is known;
 * games without network time use StoredGame directly. The count lives in the profile under
 * ItemID.life, while lifeSystem holds the time of the next life and the end of unlimited lives.
 * Tests move time by stepping frames, so the timers under test must have had their tick before a
 * result is read.
 */
using System.Globalization;
using Wendelmoor.Profile;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class LivesTests
{
    static readonly DateTime Morning = new(2026, 3, 1, 11, 5, 0, DateTimeKind.Utc);

    static DateTime At(string time) => Morning.Date + TimeSpan.Parse(time, CultureInfo.InvariantCulture);

    /// <summary>
    /// The clock reads 11:05 and a period is 30 minutes. Due at 10:50, one life returns and the
    /// next is due at 11:20. Due at 10:00, lives fall due at 10:00, 10:30 and 11:00, taking 2 to 5;
    /// with 4 held only one fits. Full lives leave no due time, and a due time still ahead changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(2, "10:50", 3, "11:20")]
    [InlineData(2, "10:00", 5, null)]
    [InlineData(4, "10:00", 5, null)]
    [InlineData(0, "06:30", 5, null)]
    [InlineData(2, "11:30", 2, "11:30")]
    public void Lives_due_while_the_game_was_closed_come_back_when_it_opens_on_network_time(int lives, string due, int livesAfter, string? dueAfter)
    {
        using var network = new NetworkGame(Morning);
        var saved = NetworkGame.Saved(profile =>
        {
            profile[ItemID.life] = lives;
            profile.lifeSystem.nextLifeTime = At(due);
        });

        using var game = network.Open(saved);

        Assert.Equal(livesAfter, game.Profile[ItemID.life]);
        Assert.Equal(dueAfter is null ? null : At(dueAfter), game.Profile.lifeSystem.nextLifeTime);
    }

    [Fact]
    public void Moving_the_device_clock_gains_no_life_and_the_life_comes_when_network_time_says()
    {
        using var network = new NetworkGame(Morning);
        var saved = NetworkGame.Saved(profile => profile[ItemID.life] = 3);
        // Held without using because the variable is later given a second game; each one is
        // disposed by hand.
        var game = network.Open(saved);
        var due = game.Profile.lifeSystem.nextLifeTime;
        // Opening takes some frames, so the due time may lie slightly off 30 minutes.
        Assert.Equal(Morning.AddMinutes(30), due!.Value, TimeSpan.FromSeconds(1));

        // Only the device clock jumps; the network clock stays put, so six hours there must not
        // bring the life due in 30 minutes.
        game.Clock.Advance(TimeSpan.FromHours(6));
        game.StepFor(TimeSpan.FromSeconds(5));
        Assert.Equal(3, game.Profile[ItemID.life]);
        game.Dispose();
        // Reopening on the saved text repeats the trial across a restart, where the time is asked
        // anew and again comes from the unmoved network clock.
        game = network.Open(game.Store.SavedText);
        game.Clock.Advance(TimeSpan.FromDays(2));
        game.StepFor(TimeSpan.FromSeconds(5));
        Assert.Equal((3, due), (game.Profile[ItemID.life], game.Profile.lifeSystem.nextLifeTime));

        game.StepFor(TimeSpan.FromMinutes(30));
        Assert.Equal(4, game.Profile[ItemID.life]);
        game.Dispose();
    }

    [Fact]
    public void A_life_spent_with_full_lives_starts_the_refill_a_second_later_and_comes_back_one_period_on()
    {
        using var network = new NetworkGame(Morning);
        using var game = network.Open();
        var lives = game.Profile.lifeSystem;

        lives.BurnLife();
        // Straight after the burn the count is already 4, yet IsFull still answers true; the
        // refill begins only in a later tick, hence the two seconds stepped next.
        Assert.Equal((4, true), (game.Profile[ItemID.life], lives.IsFull()));
        game.StepFor(TimeSpan.FromSeconds(2));
        Assert.False(lives.IsFull());
        Assert.InRange(lives.nextLifeTime!.Value - TrueTime.Now, TimeSpan.FromMinutes(29.9), TimeSpan.FromMinutes(30));

        game.StepFor(TimeSpan.FromMinutes(30));
        Assert.Equal((5, true), (game.Profile[ItemID.life], lives.IsFull()));
    }

    /// <summary>
    /// A refuel stops at 5, so 4 plus 3 gives 5, but a count already above that stays: 7 remains 7.
    /// Without a number it fills up to 5. Burning at 0 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "burn", 0, false)]
    [InlineData(true, 4, "refuel 3", 5, true)]
    [InlineData(true, 2, "refuel 1", 3, false)]
    [InlineData(true, 7, "refuel 2", 7, true)]
    [InlineData(true, 2, "refuel", 5, true)]
    [InlineData(false, 2, "refuel", 5, true)]
    [InlineData(false, 4, "refuel 3", 5, true)]
    [InlineData(false, 3, "burn", 2, false)]
    public void Spending_and_refuelling_keep_the_lives_between_none_and_the_slots_with_or_without_network_time(
        bool networkTime, int lives, string action, int livesAfter, bool fullAfter)
    {
        using var network = new NetworkGame(Morning);
        var saved = NetworkGame.Saved(profile =>
        {
            profile[ItemID.life] = lives;
            // Ten minutes lie well beyond the few frames run here, so no refill can alter the
            // count. Full lives carry no due time.
            profile.lifeSystem.nextLifeTime = lives < 5 ? Morning.AddMinutes(10) : null;
        });
        using var game = networkTime ? network.Open(saved) : new StoredGame(saved);
        var task = game.Profile.lifeSystem;

        // Splitting on the space yields one or two parts, and the list patterns tell a plain
        // refuel from one with a count.
        switch (action.Split(' '))
        {
            case ["burn"]:
                task.BurnLife();
                break;
            case ["refuel"]:
                task.Refuel();
                break;
            case ["refuel", var count]:
                task.Refuel(int.Parse(count, CultureInfo.InvariantCulture));
                break;
        }
        game.Step();

        Assert.Equal((livesAfter, fullAfter), (game.Profile[ItemID.life], task.IsFull()));
        // Starting again from the store shows that the new count was saved and not merely held in
        // memory.
        using var again = game.Reboot();
        Assert.Equal(livesAfter, again.Profile[ItemID.life]);
    }

    [Fact]
    public void An_hour_of_unlimited_lives_fills_them_spends_none_shows_minutes_and_ends_within_a_second_of_its_end()
    {
        using var network = new NetworkGame(Morning);
        using var game = network.Open(NetworkGame.Saved(profile => profile[ItemID.life] = 1));
        var lives = game.Profile.lifeSystem;

        lives.SetUnlimitedLives(1);
        Assert.Equal(5, game.Profile[ItemID.life]);
        // Six burns are one more than the five lives held, so ordinary spending would have emptied
        // them.
        for (var start = 0; start < 6; start++)
            lives.BurnLife();
        Assert.Equal(5, game.Profile[ItemID.life]);
        // With the count at 0, HasLife can be true only because of the unlimited period; the same
        // 0 makes it false once that period ends.
        game.Profile[ItemID.life] = 0;
        Assert.True(lives.HasLife());
        // The timer shows minutes and seconds only, so the two hours vanish from 2:05:03. The
        // extra 200 ms keep the remainder from slipping below 3 whole seconds.
        lives.unlimitedLivesEnd = TrueTime.Now + new TimeSpan(2, 5, 3) + TimeSpan.FromMilliseconds(200);
        Assert.Equal("05:03", lives.GetTimer());

        lives.unlimitedLivesEnd = TrueTime.Now.AddHours(1);
        game.StepFor(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(2));
        Assert.Null(lives.unlimitedLivesEnd);
        Assert.False(lives.HasLife());
    }

    [Fact]
    public void Without_network_time_no_unlimited_lives_are_given_lives_are_spent_and_every_timer_shows_dots()
    {
        using var game = new StoredGame(NetworkGame.Saved(profile => profile[ItemID.life] = 2));
        // Two hours would bring four lives on network time; here the count stays at 2, and the
        // burn below leaves 1.
        game.StepFor(TimeSpan.FromHours(2));
        var profile = game.Profile;

        profile.lifeSystem.SetUnlimitedLives(24);
        profile.lifeSystem.BurnLife();

        Assert.Equal((1, null), (profile[ItemID.life], profile.lifeSystem.unlimitedLivesEnd));
        Assert.Contains(game.Log.Entries, entry => entry.Message.Contains("Unlimited lives for 24 h were not given"));
        Assert.Equal(["...", "...", "..."], [profile.lifeSystem.GetTimer(), profile.dailySpin.GetTimer(), profile.rewardedSpin.GetTimer()]);
        Assert.Equal(0f, profile.lifeSystem.GetLifeProgression());
    }
}
