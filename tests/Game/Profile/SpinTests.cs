/*
 * Checks when the daily free spin and the spin for a watched ad fall due, and how their countdowns
 * read. Each test starts network time at a chosen UTC moment, opens a game in a device time zone
 * and moves on with StepFor, whose frames last one second. The daily spin's due moment is held in
 * local time together with the zone it was reckoned in, while the ad spin's is compared with
 * TrueTime.Now. A timer with a moment to wait for sits in TrueTime.tasks, which is how the tests
 * see whether it is running.
 */
using System.Globalization;
using Wendelmoor.Profile;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class SpinTests
{
    /// <summary>
    /// The parsed value has no zone attached, as suits a local due time; Utc below marks the same
    /// digits as UTC for use as network time.
    /// </summary>
    static DateTime Local(string moment) => DateTime.Parse(moment, CultureInfo.InvariantCulture);

    static DateTime Utc(string moment) => DateTime.SpecifyKind(Local(moment), DateTimeKind.Utc);

    /// <summary>
    /// The local hour decides the day: at zone -5, 12:59 UTC is 07:59 local and the spin is due
    /// that same morning, whereas 13:01 UTC is 08:01 local and it waits until the next day.
    /// </summary>
    [Theory]
    [InlineData(0, "2026-03-01 07:30", "2026-03-01 08:00")]
    [InlineData(0, "2026-03-01 08:30", "2026-03-02 08:00")]
    [InlineData(2, "2026-03-01 05:30", "2026-03-01 08:00")]
    [InlineData(-5, "2026-03-01 12:59", "2026-03-01 08:00")]
    [InlineData(-5, "2026-03-01 13:01", "2026-03-02 08:00")]
    public void A_new_player_gets_the_next_free_spin_at_the_first_8_in_the_morning_local_time(int zoneHours, string networkUtc, string dueLocal)
    {
        using var network = new NetworkGame(Utc(networkUtc));
        using var game = network.Open(zone: TimeSpan.FromHours(zoneHours));

        Assert.Equal(Local(dueLocal), game.Profile.dailySpin.nextFreeSpin);
        Assert.Equal(TimeSpan.FromHours(zoneHours), game.Profile.dailySpin.zone);
    }

    [Fact]
    public void The_free_spin_arrives_at_8_once_and_the_next_is_due_the_following_morning()
    {
        using var network = new NetworkGame(Utc("2026-03-01 07:59:50"));
        using var game = network.Open();
        var spins = game.Profile[ItemID.spin];
        // Opening the game has already used part of the ten seconds to 08:00, and the timer drops
        // the fraction of a second, so it shows 9.
        Assert.Equal("00:00:09", game.Profile.dailySpin.GetTimer());

        game.StepFor(TimeSpan.FromSeconds(15));
        Assert.Equal(spins + 1, game.Profile[ItemID.spin]);
        game.StepFor(TimeSpan.FromMinutes(5));
        // The first game is closed before network time moves on, so the six minutes pass with no
        // game running and the second one has to work from the saved text.
        game.Dispose();
        network.Network.Advance(TimeSpan.FromMinutes(6));
        using var again = network.Open(game.Store.SavedText);
        again.StepFor(TimeSpan.FromSeconds(5));

        Assert.Equal(spins + 1, again.Profile[ItemID.spin]);
        Assert.Equal(Local("2026-03-02 08:00"), again.Profile.dailySpin.nextFreeSpin);
        // A reading of 23:5x means that 08:00 passed less than about ten minutes ago, so the
        // countdown already runs to the next morning.
        Assert.StartsWith("23:5", again.Profile.dailySpin.GetTimer());
    }

    [Fact]
    public void After_a_change_of_zone_the_pending_spin_keeps_its_moment_and_the_next_follows_the_new_zone()
    {
        var dueAtTwo = Local("2026-03-01 08:00");
        using var network = new NetworkGame(Utc("2026-03-01 05:59:50"));
        var saved = NetworkGame.Saved(profile => (profile.dailySpin.nextFreeSpin, profile.dailySpin.zone) = (dueAtTwo, TimeSpan.FromHours(2)));

        using var game = network.Open(saved, zone: TimeSpan.FromHours(5));
        var daily = game.Profile.dailySpin;
        // 08:00 at zone +2 is 06:00 UTC, which reads 11:00 at zone +5. The moment is unchanged and
        // ten seconds ahead of the 05:59:50 start, so the spin must be missing after 5 seconds and
        // present after 15.
        Assert.Equal((Local("2026-03-01 11:00"), TimeSpan.FromHours(5)), (daily.nextFreeSpin, daily.zone));
        game.Step();
        Assert.Contains($"time=\"{Local("2026-03-01 11:00").Ticks}\"", game.Store.GetText(UserUtils.ProfileKey));
        var spins = game.Profile[ItemID.spin];

        game.StepFor(TimeSpan.FromSeconds(5));
        Assert.Equal(spins, game.Profile[ItemID.spin]);
        game.StepFor(TimeSpan.FromSeconds(10));
        Assert.Equal(spins + 1, game.Profile[ItemID.spin]);
        Assert.Equal(Local("2026-03-02 08:00"), daily.nextFreeSpin);
    }

    [Fact]
    public void A_watched_ad_gives_a_spin_and_the_next_can_be_bought_four_hours_later()
    {
        using var network = new NetworkGame(Utc("2026-03-01 10:00"));
        using var game = network.Open();
        var rewarded = game.Profile.rewardedSpin;
        var spins = game.Profile[ItemID.spin];
        game.StepFor(TimeSpan.FromSeconds(2));
        Assert.DoesNotContain(rewarded, TrueTime.tasks);

        rewarded.RewardWatchedAd();
        Assert.Equal(spins + 1, game.Profile[ItemID.spin]);
        Assert.Equal("04:00:00", rewarded.GetTimer());
        Assert.Contains(rewarded, TrueTime.tasks);
        game.StepFor(TimeSpan.FromHours(2));
        Assert.Equal("02:00:00", rewarded.GetTimer());

        // The two extra seconds carry the game past the due moment. The end of the wait clears
        // nextReward and takes the timer off the task list, but adds no spin by itself.
        game.StepFor(TimeSpan.FromHours(2) + TimeSpan.FromSeconds(2));
        Assert.Equal((null, "..."), (rewarded.nextReward, rewarded.GetTimer()));
        Assert.DoesNotContain(rewarded, TrueTime.tasks);
        Assert.Equal(spins + 1, game.Profile[ItemID.spin]);
    }

    [Theory]
    [InlineData(26 * 3600 + 61, "26:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(-1, "00:00:00")]
    public void Spin_timers_count_whole_hours_beyond_a_day_and_a_passed_moment_reads_as_nothing_left(int secondsLeft, string shown)
    {
        using var network = new NetworkGame(Utc("2026-03-01 10:00"));
        using var game = network.Open();
        var rewarded = game.Profile.rewardedSpin;

        // The extra 300 milliseconds make up for the cut to whole seconds: 59.3 seconds left shows
        // as 00:00:59. The passed moment needs none, since it is shown as zero.
        rewarded.nextReward = TrueTime.Now.AddSeconds(secondsLeft).AddMilliseconds(secondsLeft < 0 ? 0 : 300);

        Assert.Equal(shown, rewarded.GetTimer());
    }
}
