/*
 * Sends real UDP datagrams over loopback and polls each request once per frame until it is
 * finished. The tests cover its three endings: answered, timed out and refused. State, Reply and
 * Failure are read only after Poll has returned true. The time-out runs in the engine's frame
 * time, so stepping quickly makes three seconds pass in far less real time.
 */
using System.Net;
using System.Net.Sockets;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Engine.Network;

public class UdpRequestTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    [Fact]
    public void A_request_is_answered_on_a_later_poll_with_the_whole_reply()
    {
        using var engine = new TestEngine();
        // The server sends the request back twice over, so a reply that was cut short, or a mere
        // echo, would not match the six bytes expected.
        using var server = new TimeServer(request => [.. request, .. request]);
        var (host, port) = Split(server.Address);

        using var request = UdpRequest.Send(host, port, [1, 2, 3], Timeout);
        for (var frame = 0; !request.Poll(); frame++)
        {
            Assert.True(frame < 3000, "No reply came from the loopback server.");
            // Frames can be stepped faster than real time passes, so the server's thread needs
            // this pause to answer before the request's own time-out, about 180 frames, runs out.
            Thread.Sleep(1);
            engine.Step();
        }

        Assert.Equal(UdpRequestState.Answered, request.State);
        Assert.Equal([1, 2, 3, 1, 2, 3], request.Reply);
    }

    [Fact]
    public void A_silent_host_fails_once_the_time_out_has_passed_in_frame_time_and_no_frame_waits_for_it()
    {
        using var engine = new TestEngine();
        // Returning null makes the server take the request and send nothing.
        using var server = new TimeServer(_ => null);
        var (host, port) = Split(server.Address);

        using var request = UdpRequest.Send(host, port, [1], Timeout);
        var frames = 0;
        var longest = TimeSpan.Zero;
        while (!request.Poll())
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            engine.Step();
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, System.Diagnostics.Stopwatch.GetElapsedTime(started).Ticks));
            frames++;
        }

        Assert.Equal(UdpRequestState.Failed, request.State);
        Assert.Equal("no answer in time", request.Failure);
        // Three seconds at 60 frames a second are 180 frames, with one to spare on either side.
        Assert.InRange(frames, 179, 181);
        Assert.True(longest < TimeSpan.FromMilliseconds(100), $"A frame took {longest.TotalMilliseconds} ms.");
        // The server counts on a thread of its own, which a busy machine may run a little late.
        SpinWait.SpinUntil(() => server.Requests > 0, TimeSpan.FromSeconds(2));
        // One request exactly: the datagram arrived and was not sent again during the wait.
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_port_where_nothing_listens_fails_without_waiting_for_the_time_out()
    {
        using var engine = new TestEngine();
        int port;
        using (var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
        {
            // Binding to port 0 lets the system pick a free port. Once the probe is disposed
            // nothing listens there, but the number is still known.
            probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            port = ((IPEndPoint)probe.LocalEndPoint!).Port;
        }

        using var request = UdpRequest.Send("127.0.0.1", port, [1], Timeout);
        for (var frame = 0; !request.Poll(); frame++)
        {
            // The bound of 120 frames lies below the 180 of the time-out, so only an early failure
            // can pass.
            Assert.True(frame < 120, "A refused request waited as if the host were silent.");
            Thread.Sleep(1);
            engine.Step();
        }

        Assert.Equal(UdpRequestState.Failed, request.State);
        Assert.Contains("ConnectionRefused", request.Failure);
    }

    static (string Host, int Port) Split(string address) => (address.Split(':')[0], int.Parse(address.Split(':')[1]));
}
