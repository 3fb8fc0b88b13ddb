using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class OfflineGameTests
{
    [Fact]
    public void Without_a_network_the_real_game_starts_and_runs_and_its_timers_show_dots()
    {
        using var game = Driver.Boot(new HostOptions { Offline = true });
        game.Frames(30 * HeadlessHost.FramesPerSecond);
        var profile = CurrentUser.main!;

        Assert.False(TrueTime.IsKnown);
        Assert.Equal(["...", "...", "..."], [profile.lifeSystem.GetTimer(), profile.dailySpin.GetTimer(), profile.rewardedSpin.GetTimer()]);
        Assert.Equal(0, game.Host.TimeServer.Requests);
        Assert.Equal(5, profile[ItemID.life]);
    }

    [Fact]
    public void The_real_game_takes_network_time_from_the_harness_s_own_server_and_counts_down_to_the_next_free_spin()
    {
        using var game = Driver.Boot(new HostOptions());
        for (var frame = 0; !TrueTime.IsKnown; frame++)
        {
            Assert.True(frame < 3000, "The harness's time server never answered.");
            Thread.Sleep(1);
            game.Frames(1);
        }

        Assert.Equal(1, game.Host.TimeServer.Requests);
        Assert.Equal(game.Host.Clock.GetUtcNow().UtcDateTime, TrueTime.Now, TimeSpan.FromSeconds(1));
        game.Frames(2 * HeadlessHost.FramesPerSecond);
        Assert.Matches("^22:59:5[789]$", CurrentUser.main!.dailySpin.GetTimer());
    }
}
