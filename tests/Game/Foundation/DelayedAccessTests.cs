/*
 * Moves a fake clock by hand, so the step from refusal to grant can be pinned to a single
 * millisecond. xUnit builds a new instance for each test, so the constructor boots Time with a
 * fresh clock before any gate is made.
 */
using Microsoft.Extensions.Time.Testing;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class DelayedAccessTests
{
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero));

    public DelayedAccessTests() => Time.Boot(clock);

    [Fact]
    public void A_one_second_gate_grants_the_first_request_and_then_one_a_second()
    {
        var gate = new DelayedAccess(1, fromThisMoment: false);
        Assert.True(gate.GetAccess());
        clock.Advance(TimeSpan.FromMilliseconds(999));
        Assert.False(gate.GetAccess());
        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.True(gate.GetAccess());
        Assert.False(gate.GetAccess());
        // Break lets the next request through although no time has passed since the last grant.
        gate.Break();
        Assert.True(gate.GetAccess());
    }

    [Fact]
    public void A_gate_from_this_moment_waits_a_whole_interval_first()
    {
        var gate = new DelayedAccess(2.5f, fromThisMoment: true);
        clock.Advance(TimeSpan.FromMilliseconds(2499));
        Assert.False(gate.GetAccess());
        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.True(gate.GetAccess());
    }

    [Fact]
    public void A_gate_shorter_than_half_a_millisecond_grants_every_request()
    {
        var gate = new DelayedAccess(0.0004f, fromThisMoment: true);
        // 0.0004 s is 0.4 ms, which comes out as a zero interval, so even a gate counted from this
        // moment has nothing to wait for.
        Assert.Equal(TimeSpan.Zero, gate.timeSpan);
        Assert.True(gate.GetAccess());
        Assert.True(gate.GetAccess());
    }
}
