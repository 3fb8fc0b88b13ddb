/*
 * Checks how the level timer formats its time, when it runs, when it sounds and what follows at
 * zero. The formatting cases call Clock directly. The others build a level from goal XML in a
 * LevelScreenRig, advance its game by seconds or frames, and compare the displayed texts, the
 * count of sounds or the playing mode.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Goals;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Goals;

public sealed class TimerGoalTests
{
    [Theory]
    [InlineData(75, "1:15")]
    [InlineData(5, "0:05")]
    [InlineData(600, "10:00")]
    [InlineData(-3, "0:00")]
    public void The_clock_shows_minutes_and_two_digit_seconds(int seconds, string shown) => Assert.Equal(shown, TimerGoal.Clock(seconds));

    [Fact]
    public void The_clock_counts_down_only_while_the_level_is_played_and_a_timeout_asks_for_the_goal_check()
    {
        using var rig = new LevelScreenRig(LevelScreenRig.Level("""
            <goal type="TimerGoal"><param name="timer" value="3" /></goal>
            <goal type="StarsGoal" />
            """));
        var timer = (TimerGoal)rig.session.goals[0];
        Assert.Equal(["0:03", "3"], rig.Shown());

        rig.session.isPlaying = false;
        rig.game.Seconds(2.5f);
        Assert.Equal(3, timer.time);

        rig.session.isPlaying = true;
        rig.game.Seconds(1f);
        Assert.Equal(["0:02", "3"], rig.Shown());

        // Two seconds are left and three pass, so the timer fails during Gravity, yet the mode
        // stays as it is. Only back in Wait does the failure turn into TargetChecking.
        rig.mode = PlayingMode.Gravity;
        rig.game.Seconds(3f);
        Assert.True(timer.IsFailed());
        Assert.Equal(PlayingMode.Gravity, rig.mode);

        rig.mode = PlayingMode.Wait;
        rig.game.Frames(2);
        Assert.Equal(PlayingMode.TargetChecking, rig.mode);
    }

    [Fact]
    public void The_clock_ticks_aloud_on_each_of_its_last_ten_seconds()
    {
        using var rig = new LevelScreenRig(LevelScreenRig.Level("""
            <goal type="TimerGoal"><param name="timer" value="12" /></goal>
            <goal type="StarsGoal" />
            """));
        var effects = AudioAssistant.main!.sfx;
        var before = effects.ShotsPlayed;

        rig.game.Seconds(1.5f);
        Assert.Equal(before, effects.ShotsPlayed);

        // The first 1.5 s only bring 12 down to 11, which is silent. By 4.5 s the clock has
        // reached 10, 9 and 8, hence three sounds.
        rig.game.Seconds(3f);
        Assert.Equal(before + 3, effects.ShotsPlayed);
    }

    [Fact]
    public void A_timer_that_is_the_only_goal_is_complete_at_its_first_test()
    {
        using var rig = new LevelScreenRig(LevelScreenRig.Level("""<goal type="TimerGoal"><param name="timer" value="30" /></goal>"""));

        Assert.True(rig.session.goals[0].IsComplete());
        rig.game.Seconds(1.1f);
        Assert.Equal(["done"], rig.Shown());
    }
}
