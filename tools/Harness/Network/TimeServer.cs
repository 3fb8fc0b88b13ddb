using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Wendelmoor.Harness;

/// <summary>A time server of the harness's own on loopback, so no run asks a public one; a test may make it answer anything, or nothing.</summary>
/// <remarks>It answers on a thread of its own, as a server on another machine would, while the game polls for the reply from its frames.</remarks>
public sealed class TimeServer : IDisposable
{
    static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    readonly Func<byte[], byte[]?> answer;
    readonly Thread thread;
    int requests;
    long handled;
    volatile bool closing;

    /// <param name="answer">The reply to a request, or null to stay silent.</param>
    public TimeServer(Func<byte[], byte[]?> answer)
    {
        this.answer = answer;
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.ReceiveTimeout = 100;
        thread = new Thread(Serve) { IsBackground = true, Name = "Time server" };
        thread.Start();
    }

    /// <summary>The server as the settings name one.</summary>
    public string Address => $"127.0.0.1:{((IPEndPoint)socket.LocalEndPoint!).Port}";

    /// <summary>Requests received so far.</summary>
    public int Requests => Volatile.Read(ref requests);

    /// <summary>Waits until this many requests have been answered (or left unanswered), so the game sees each answer on the frame after it asked.</summary>
    /// <returns>False when they were not all handled within the patience.</returns>
    /// <remarks>Asked before every frame, mostly with nothing to wait for: that answer comes without making a delegate.</remarks>
    public bool WaitUntilHandled(long count, TimeSpan patience) => Interlocked.Read(ref handled) >= count || SpinUntilHandled(count, patience);

    bool SpinUntilHandled(long count, TimeSpan patience) => SpinWait.SpinUntil(() => Interlocked.Read(ref handled) >= count, patience);

    /// <summary>A server that tells the time of <paramref name="clock"/>.</summary>
    public static TimeServer Telling(TimeProvider clock) => new(_ => Reply(clock.GetUtcNow().UtcDateTime));

    /// <summary>A well-formed reply of a server (mode 4, stratum 2) whose transmit time is <paramref name="time"/>.</summary>
    public static byte[] Reply(DateTime time)
    {
        var reply = new byte[48];
        reply[0] = 0x1C;
        reply[1] = 2;
        var since = time.ToUniversalTime() - Epoch;
        var seconds = (ulong)since.Ticks / TimeSpan.TicksPerSecond;
        var fraction = ((ulong)since.Ticks % TimeSpan.TicksPerSecond << 32) / TimeSpan.TicksPerSecond;
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), (uint)seconds);
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), (uint)fraction);
        return reply;
    }

    /// <remarks>A datagram to itself wakes the waiting thread at once, rather than at its next time-out: every play of a run closes a server.</remarks>
    public void Dispose()
    {
        closing = true;
        socket.SendTo([], socket.LocalEndPoint!);
        thread.Join();
        socket.Dispose();
    }

    void Serve()
    {
        var buffer = new byte[512];
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        while (!closing)
        {
            int count;
            try
            {
                count = socket.ReceiveFrom(buffer, ref from);
            }
            catch (SocketException quiet) when (quiet.SocketErrorCode == SocketError.TimedOut)
            {
                continue;
            }
            if (closing)
                break;
            Interlocked.Increment(ref requests);
            if (answer(buffer[..count]) is { } reply)
                socket.SendTo(reply, from);
            Interlocked.Increment(ref handled);
        }
    }
}
