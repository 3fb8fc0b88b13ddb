/*
 * Checks TrueTime, which asks time servers in turn, keeps the answered time moving and runs
 * scheduled tasks. Game boots an engine holding only that component, and TimeServer answers on
 * loopback with whatever reply a test chooses. Two clocks are in play: engine frames, 60 to the
 * second, drive timeouts and retries, while replies travel in real time. Loops that wait for a
 * reply therefore sleep briefly between frames. TrueTime's state is static, so each test reads it
 * while its own engine is alive.
 */
using System.Net;
using System.Net.Sockets;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Profile;

public class NetworkTimeTests
{
    static readonly DateTime Network = new(2026, 5, 4, 17, 30, 0, DateTimeKind.Utc);

    /// <summary>A game of network time alone, asking the given servers.</summary>
    static TestEngine Game(params string[] servers) =>
        new(boot: loop => loop.Scene.Add("NetworkTime").Add(new TrueTime(servers)), resets: typeof(TrueTime).Assembly);

    /// <summary>
    /// Sleeps a real millisecond per frame so the reply can arrive before frame time runs far
    /// ahead. The limit of 3000 frames, 50 seconds of game time, ends a wait that would never
    /// succeed.
    /// </summary>
    static void StepUntilKnown(TestEngine game)
    {
        for (var frame = 0; !TrueTime.IsKnown; frame++)
        {
            Assert.True(frame < 3000, "The time never became known.");
            Thread.Sleep(1);
            game.Step();
        }
    }

    [Fact]
    public void The_time_of_a_good_reply_becomes_network_time_and_then_moves_with_real_frame_time()
    {
        using var server = new TimeServer(_ => TimeServer.Reply(Network));
        using var game = Game(server.Address);
        // With scaled time stopped, the clock can advance only by unscaled frame time; 60 frames
        // must still add one second.
        Time.Scale = 0f;

        StepUntilKnown(game);
        game.Steps(60);

        Assert.Equal(Network + TimeSpan.FromSeconds(1), TrueTime.Now, TimeSpan.FromMilliseconds(1));
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_silent_first_server_is_given_three_seconds_while_frames_run_and_the_second_answers()
    {
        using var silent = new TimeServer(_ => null);
        using var second = new TimeServer(_ => TimeServer.Reply(Network));
        using var game = Game(silent.Address, second.Address);

        // 179 frames fall just short of three seconds, so the first server is still being waited
        // for and the second must not have been asked.
        game.Steps(179);
        Assert.False(TrueTime.IsKnown);
        Assert.Equal(0, second.Requests);
        StepUntilKnown(game);

        Assert.Equal((1, 1), (silent.Requests, second.Requests));
        Assert.Equal(Network, TrueTime.Now, TimeSpan.FromMilliseconds(100));
        Assert.Contains(game.Log.Entries, entry => entry.Message.Contains(silent.Address) && entry.Message.Contains("no answer in time"));
    }

    /// <summary>
    /// Each entry breaks one condition of a usable reply. A reply needs 48 bytes, so 47 is one
    /// short. The low three bits of the first byte give the mode: 0x1B has 3, a client, where 0x1C
    /// has 4, a server. The second byte is the stratum, which must not be 0. The garbage has the
    /// full length, so its size alone cannot reject it.
    /// </summary>
    public static TheoryData<string, byte[]> NoAnswers => new()
    {
        { "short", TimeServer.Reply(Network)[..47] },
        { "from a client", [0x1B, .. TimeServer.Reply(Network)[1..]] },
        { "of stratum 0", [0x1C, 0, .. TimeServer.Reply(Network)[2..]] },
        { "garbage", [.. Enumerable.Repeat((byte)0xA5, 48)] },
    };

    [Theory]
    [MemberData(nameof(NoAnswers))]
    public void A_reply_that_is_no_answer_leaves_the_time_unknown_and_the_servers_are_asked_again_after_20_s(string kind, byte[] reply)
    {
        using var server = new TimeServer(_ => reply);
        using var game = Game(server.Address);
        // Runs at least 60 frames, and longer if the request has not yet reached the server, so
        // the bad reply has time to be read.
        for (var frame = 0; server.Requests == 0 || frame < 60; frame++)
        {
            Thread.Sleep(1);
            game.Step();
        }

        Assert.False(TrueTime.IsKnown, kind);
        Assert.Contains(game.Log.Entries, entry => entry.Message.Contains("no answer"));
        Assert.Contains(game.Log.Entries, entry => entry.Message == "All NTP servers are not avaliable");
        // Another 19 seconds of frames must bring no second request; the loop after it then allows
        // up to two more seconds for one.
        game.Steps(19 * 60);
        Assert.Equal(1, server.Requests);
        for (var frame = 0; server.Requests < 2 && frame < 120; frame++)
        {
            Thread.Sleep(1);
            game.Step();
        }
        Assert.Equal(2, server.Requests);
        Assert.False(TrueTime.IsKnown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_server_at_all_the_time_stays_unknown_and_saying_so_is_no_error(bool serverNamed)
    {
        using var game = serverNamed ? Game($"127.0.0.1:{ClosedPort()}") : Game();
        // Fifty seconds hold three rounds 20 seconds apart: near 0, 20 and 40 if a round fails at
        // once, or near 3, 26 and 49 if each waits out three seconds. Both give the three messages
        // counted below.
        for (var frame = 0; frame < 50 * 60; frame++)
        {
            Thread.Sleep(frame < 30 ? 1 : 0);
            game.Step();
        }

        Assert.False(TrueTime.IsKnown);
        var failure = Assert.Throws<InvalidOperationException>(() => TrueTime.Now);
        Assert.Equal("Current time is unknow. NTP servers are not avaliable.", failure.Message);
        Assert.Equal(3, game.Log.Entries.Count(entry => entry.Message == "All NTP servers are not avaliable"));
    }

    /// <summary>
    /// Binding to port 0 lets the system pick a free UDP port; the socket closes on return, so the
    /// number is left with no listener of ours.
    /// </summary>
    static int ClosedPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>
    /// The fraction counts in units of 1/2^32 second, so 0x8000_0000 is half a second.
    /// 3,981,312,000 seconds are 46,080 days, which lead from 1 January 1900 to 1 March 2026.
    /// </summary>
    [Theory]
    [InlineData(0u, 0x8000_0000u, "1900-01-01T00:00:00.5000000Z")]
    [InlineData(3_981_312_000u, 0u, "2026-03-01T00:00:00.0000000Z")]
    public void The_transmit_timestamp_reads_as_seconds_and_a_fraction_since_1900(uint seconds, uint fraction, string expected)
    {
        var reply = new byte[48];
        (reply[0], reply[1]) = (0x1C, 1);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), seconds);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), fraction);

        Assert.Equal(expected, NtpQuery.ReadTransmitTime(reply)!.Value.ToString("o"));
    }

    [Fact]
    public void Tasks_scheduled_before_the_time_is_known_start_in_request_order_and_a_second_of_a_kind_replaces_the_first()
    {
        // Holds back the server's reply until the test sets it. Declared before the server, it is
        // disposed after it, so the handler never waits on a disposed event.
        using var answering = new ManualResetEventSlim();
        using var server = new TimeServer(_ =>
        {
            answering.Wait();
            return TimeServer.Reply(Network);
        });
        using var game = Game(server.Address);
        var started = new List<string>();
        TrueTime.Schedule(new Recording("a", "first a", started));
        TrueTime.Schedule(new Recording("b", "b", started));
        TrueTime.Schedule(new Recording("a", "second a", started));
        game.Steps(10);
        Assert.Empty(started);

        answering.Set();
        StepUntilKnown(game);

        // Replacement happens at the start and not at the request: the first a is still started,
        // then gives way when the second a starts, leaving b and the second a.
        Assert.Equal(["first a", "b", "second a"], started);
        Assert.Equal(["b", "second a"], TrueTime.tasks.Select(task => ((Recording)task).label));
    }

    [Fact]
    public void A_task_unscheduled_during_a_tick_is_still_visited_in_it_and_gone_in_the_next()
    {
        using var server = new TimeServer(_ => TimeServer.Reply(Network));
        using var game = Game(server.Address);
        StepUntilKnown(game);
        var visits = new List<string>();
        // Created before the unscheduler because that task's callback captures it, and scheduled
        // after it so that its turn comes later in the same tick.
        var leaving = new Recording("leaving", "leaving", visits, everyTick: true);
        TrueTime.Schedule(new Recording("unscheduler", "unscheduler", visits, everyTick: true, then: () => TrueTime.Unschedule(leaving)));
        TrueTime.Schedule(leaving);

        game.Steps(2);

        // Two frames make two ticks. In the first, leaving is removed before its turn but still
        // visited; in the second only the unscheduler runs.
        Assert.Equal(["unscheduler", "leaving", "unscheduler"], visits);
    }

    /// <summary>A task that notes its start, and with <c>everyTick</c> a call due at once that it never moves, so it runs each tick.</summary>
    sealed class Recording(string id, string label, List<string> notes, bool everyTick = false, Action? then = null) : ScheduledTask
    {
        public string label { get; } = label;

        public override string uniqueID => id;

        /// <summary>
        /// Without everyTick the start itself is noted and the returned call lies a day ahead,
        /// beyond any test here. With it the start stays silent and only the calls are noted.
        /// </summary>
        public override NextCall? OnStart(DateTime now)
        {
            if (!everyTick)
            {
                notes.Add(label);
                return new NextCall(() => { }, now.AddDays(1));
            }
            return new NextCall(() =>
            {
                notes.Add(label);
                then?.Invoke();
            });
        }
    }
}
