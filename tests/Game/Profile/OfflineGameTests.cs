/*
 * Boots the whole game through Driver and checks it with and without a network, from the start
 * through a played level to the home page. HostOptions.Offline decides whether network time can be
 * had; online, the host's own TimeServer answers. Results are read both from the CurrentUser
 * profile and from the labels on the page, after enough frames have run for them to settle.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class OfflineGameTests
{
    [Fact]
    public void Without_a_network_the_real_game_starts_and_runs_and_its_timers_show_dots()
    {
        using var game = Driver.Boot(new HostOptions { Offline = true });
        // Thirty seconds is longer than the 20 seconds between rounds of asking, so a retry would
        // also have shown up in the request count.
        game.Frames(30 * HeadlessHost.FramesPerSecond);
        var profile = CurrentUser.main!;

        Assert.False(TrueTime.IsKnown);
        Assert.Equal(["...", "...", "..."], [profile.lifeSystem.GetTimer(), profile.dailySpin.GetTimer(), profile.rewardedSpin.GetTimer()]);
        Assert.Equal(0, game.Host.TimeServer.Requests);
        Assert.Equal(5, profile[ItemID.life]);
    }

    /// <summary>
    /// Offline the timer can show only dots. Online, the 30-minute refill has been running for part
    /// of the play, so between 20 and 29 whole minutes must remain.
    /// </summary>
    [Theory]
    [InlineData(true, @"^Next in \.\.\.$")]
    [InlineData(false, @"^Next in 2\d:\d\d$")]
    public void A_level_starts_and_plays_to_its_end_with_or_without_a_network_and_home_the_life_timer_shows_what_it_knows(bool offline, string timer)
    {
        const string LivesRow = "Interface/Canvas/Pages/Home/LivesRow";
        using var game = Driver.Boot(new HostOptions { Offline = offline, Draws = false });
        Assert.False(game.IsShown(LivesRow + "/Timer"));

        CurrentUser.main![ItemID.life] = 3;
        Autoplayer.TapPlay(game);
        Autoplayer.PlayOn(game, new SwapMoves(AutoplayPolicy.Best, seed: 1));
        // Read before LeaveEnded, which leaves the page that tells the outcome.
        var won = UIAssistant.main!.GetCurrentPage()!.name == SessionAssistant.YouWinPage;
        Autoplayer.LeaveEnded(game);
        game.Until(() => StoryPlayer.AtHome(game), "the way home").Frames(HeadlessHost.FramesPerSecond);

        Assert.Equal(!offline, TrueTime.IsKnown);
        // Either outcome is accepted: a win leaves the 3 lives as they were, any other end costs
        // one.
        var lives = won ? 3 : 2;
        Assert.Equal(lives, CurrentUser.main[ItemID.life]);
        Assert.Equal(lives.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Label(LivesRow + "/Lives/Amount"));
        Assert.Matches(timer, game.Label(LivesRow + "/Timer"));
    }

    [Fact]
    public void The_real_game_takes_network_time_from_the_harness_s_own_server_on_the_frame_after_it_asked_and_counts_down_to_the_next_free_spin()
    {
        using var game = Driver.Boot(new HostOptions());
        game.Frames(1);

        Assert.True(TrueTime.IsKnown);
        Assert.Equal(1, game.Host.TimeServer.Requests);
        // The reply carries the time of the frame that asked, one frame step after the start, and
        // the comparison is exact, without tolerance.
        var askedInTheFirstFrame = game.Host.Options.Start.UtcDateTime + game.Host.FrameStep;
        Assert.Equal(askedInTheFirstFrame, TrueTime.Now);
        game.Frames(2 * HeadlessHost.FramesPerSecond);
        Assert.Equal("22:59:57", CurrentUser.main!.dailySpin.GetTimer());
    }
}
