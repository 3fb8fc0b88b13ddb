using System.Net;
using System.Net.Sockets;

namespace Wendelmoor.Engine;

/// <summary>One datagram sent to a host and the one reply awaited for it, advanced by <see cref="Poll"/> from the frame so that nothing ever blocks it.</summary>
/// <remarks>
/// The host name is resolved in the background and its first IPv4 address is asked. The time-out counts real frame
/// time from the moment the request is made, so a host on a virtual clock sees the same time-out as its frames. A
/// reply is taken on a frame after the one that sent the request, never in it, so however fast a server answers, a run
/// that waits for its answers between frames repeats to the frame.
/// </remarks>
public sealed class UdpRequest : IDisposable
{
    /// <summary>Room for any reply a small request may get; a longer datagram is cut to this.</summary>
    const int MaxReply = 1024;

    readonly Task<IPAddress[]> resolving;
    readonly byte[] datagram;
    readonly int port;
    readonly double deadline;
    Socket? socket;
    long sentInFrame;

    UdpRequest(string host, int port, byte[] datagram, TimeSpan timeout)
    {
        Host = host;
        this.port = port;
        this.datagram = datagram;
        deadline = Time.PreciseRealSeconds + timeout.TotalSeconds;
        resolving = Dns.GetHostAddressesAsync(host);
    }

    public string Host { get; }

    /// <summary>Datagrams sent since boot, so a host with a server of its own can wait for the server to have answered them all.</summary>
    public static long Sent { get; private set; }

    public UdpRequestState State { get; private set; }

    /// <summary>The reply once <see cref="State"/> is <see cref="UdpRequestState.Answered"/>, as many bytes as came.</summary>
    public byte[] Reply { get; private set; } = [];

    /// <summary>Why no answer came, once <see cref="State"/> is <see cref="UdpRequestState.Failed"/>.</summary>
    public string Failure { get; private set; } = "";

    /// <summary>Starts a request; it goes out as soon as the host name is resolved, at the latest on a later <see cref="Poll"/>.</summary>
    public static UdpRequest Send(string host, int port, ReadOnlySpan<byte> datagram, TimeSpan timeout)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(port, IPEndPoint.MinPort + 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, IPEndPoint.MaxPort);
        var request = new UdpRequest(host, port, datagram.ToArray(), timeout);
        request.Poll();
        return request;
    }

    /// <summary>Moves the request on without waiting; true once it is answered or has failed.</summary>
    public bool Poll()
    {
        if (State != UdpRequestState.Pending)
            return true;
        try
        {
            if (socket is null && resolving.IsCompleted)
                Open();
            if (socket is not null && Time.FrameCount > sentInFrame && (socket.Poll(0, SelectMode.SelectRead) || socket.Poll(0, SelectMode.SelectError)))
                Receive(socket);
        }
        catch (SocketException fault)
        {
            Fail($"{fault.SocketErrorCode}: {fault.Message}");
        }
        if (State == UdpRequestState.Pending && Time.PreciseRealSeconds >= deadline)
            Fail("no answer in time");
        return State != UdpRequestState.Pending;
    }

    public void Dispose()
    {
        socket?.Dispose();
        socket = null;
    }

    void Open()
    {
        if (!resolving.IsCompletedSuccessfully)
        {
            var reason = resolving.Exception?.GetBaseException().Message ?? "resolving was cancelled";
            Fail($"the name could not be resolved: {reason}");
            return;
        }
        var address = Array.Find(resolving.Result, static a => a.AddressFamily == AddressFamily.InterNetwork);
        if (address is null)
        {
            Fail("the name has no IPv4 address");
            return;
        }
        socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { Blocking = false };
        socket.Connect(new IPEndPoint(address, port));
        socket.Send(datagram);
        sentInFrame = Time.FrameCount;
        Sent++;
    }

    /// <summary>Takes the reply; a refusal that the host's network reported (nothing listens there) throws here.</summary>
    void Receive(Socket from)
    {
        var buffer = new byte[MaxReply];
        var count = from.Receive(buffer);
        Reply = buffer[..count];
        State = UdpRequestState.Answered;
        Dispose();
    }

    [ResetOnBoot]
    static void ResetSent() => Sent = 0;

    void Fail(string reason)
    {
        Failure = reason;
        State = UdpRequestState.Failed;
        Dispose();
    }
}
