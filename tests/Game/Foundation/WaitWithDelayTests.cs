/*
 * Drives WaitWithDelay by hand on a fake clock, calling MoveNext and then advancing a tenth of a
 * second, to pin when the wait ends, restarts and stands still.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class WaitWithDelayTests
{
    public WaitWithDelayTests() => Time.Boot(new FakeTimeProvider());

    /// <summary>Runs frames of a tenth of a second until the wait ends, and says after how many.</summary>
    private static int FramesUntilDone(float delay, Func<int, bool> holdsInFrame)
    {
        var frame = 0;
        // The lambda captures the variable itself, so each check sees the current frame number.
        var wait = new WaitWithDelay(() => holdsInFrame(frame), delay);
        while (wait.MoveNext())
        {
            Time.Advance(TimeSpan.FromSeconds(0.1));
            frame++;
            Assert.True(frame < 100, "the wait never ended");
        }
        return frame;
    }

    [Fact]
    public void The_wait_ends_once_the_condition_held_longer_than_the_delay() =>
        Assert.Equal(6, FramesUntilDone(0.5f, _ => true));

    [Fact]
    public void A_break_in_the_condition_starts_the_delay_again() =>
        Assert.Equal(11, FramesUntilDone(0.5f, frame => frame != 4));

    [Fact]
    public void A_paused_game_holds_the_wait()
    {
        var wait = new WaitWithDelay(() => true, 0.5f);
        Time.Scale = 0;
        // Fifty frames make five unscaled seconds, ten times the delay.
        for (var frame = 0; frame < 50; frame++)
        {
            Assert.True(wait.MoveNext());
            Time.Advance(TimeSpan.FromSeconds(0.1));
        }
        Time.Scale = 1;
    }
}
