/*
 * Follows the reminders that the running game schedules with the host's recording notifications.
 * Each test starts through Known, because the reminders are looked at only once network time is
 * there and some frames have passed. The tests then change the lives or use the notifications
 * switch in the settings and look at what is pending under each id.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Services;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

/// <summary>The reminders the game leaves on the device: when the lives are full again, and the mornings a player stays away.</summary>
public sealed class ReminderTests
{
    const string Switches = "Interface/Canvas/Settings/Card/Pages/SettingsTab/Switches/Items/";

    /// <summary>The first boot's device clock, 09:00 UTC on a Monday, in a device set to UTC.</summary>
    static readonly DateTimeOffset Start = new HostOptions().Start;

    static Driver Known(Driver game) => game.Until(() => TrueTime.IsKnown, "network time").Frames(90);

    /// <summary>
    /// Gives null when nothing is pending under the id, which is how the tests see that a reminder
    /// is absent.
    /// </summary>
    static RecordingNotifications.Scheduled? Pending(Driver game, string id) => game.Host.Notifications.Pending.GetValueOrDefault(id);

    [Fact]
    public void Lives_below_their_slots_leave_a_reminder_for_the_moment_the_last_one_is_back_and_a_refill_takes_it_away()
    {
        using var game = Known(Driver.Boot());
        Assert.Null(Pending(game, LocalNotifications.LivesId));

        CurrentUser.main![ItemID.life] = 3;
        game.Seconds(2f);
        var reminder = Pending(game, LocalNotifications.LivesId);
        Assert.NotNull(reminder);
        Assert.Equal(("Your lives are full!", "Every heart is back. The cats are waiting for your next level."), (reminder.title, reminder.message));
        // Two lives are missing, so the last is back after two refill times. The minute either way
        // absorbs the time that booting and waiting took.
        var full = Start + TimeSpan.FromMinutes(2 * Project.main!.refilling_time);
        Assert.InRange(reminder.at, full - TimeSpan.FromMinutes(1), full + TimeSpan.FromMinutes(1));

        // Ten more seconds without a new request show that an unchanged reminder is not scheduled
        // again and again.
        var asked = game.Host.Notifications.Requests;
        game.Seconds(10f);
        Assert.Equal(asked, game.Host.Notifications.Requests);

        CurrentUser.main.lifeSystem.Refuel();
        // Checked with no frame in between, so the refill itself has to remove the reminder.
        Assert.Null(Pending(game, LocalNotifications.LivesId));
    }

    [Fact]
    public void A_player_who_stays_away_is_reminded_one_three_and_seven_days_after_the_next_free_spin_and_switching_notifications_off_takes_them_all_away()
    {
        using var game = Known(Driver.Boot());
        var nextSpin = new DateTimeOffset(2026, 3, 3, 8, 0, 0, TimeSpan.Zero);
        for (var i = 0; i < LocalNotifications.MissYouDays.Length; i++)
        {
            // The ids count from 1 while the array of days counts from 0.
            var reminder = Pending(game, string.Format(LocalNotifications.MissYouId, i + 1));
            Assert.NotNull(reminder);
            Assert.Equal("Wendelmoor misses you", reminder.title);
            Assert.Equal(nextSpin.AddDays(LocalNotifications.MissYouDays[i]), reminder.at);
        }
        Assert.Equal(3, game.Host.Notifications.Pending.Values.Select(static reminder => reminder.message).Distinct().Count());

        // Adds the lives reminder to the three others, so that switching off has both kinds to
        // remove.
        CurrentUser.main![ItemID.life] = 3;
        // The switch has no effect until the analytics service is ready, so tapping earlier would
        // leave everything pending.
        game.Until(() => S_Firebase.Instance!.firebaseInitialized, "the analytics service").Seconds(2f);
        game.Tap("Interface/Canvas/Pages/Home/SettingsButton").Frames(30).Tap(Switches + "Notifications/Parts/Button").Frames(5);
        Assert.Empty(game.Host.Notifications.Pending);

        game.Tap(Switches + "Notifications/Parts/Button").Frames(5);
        // Switching on again restores the three stay-away reminders and the one for the lives, 3 +
        // 1 = 4.
        Assert.Equal(4, game.Host.Notifications.Pending.Count);
    }
}
