using System.Buffers.Binary;
using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

/// <summary>One SNTP question to one time server, answered on a later frame: the server's transmit time, or nothing.</summary>
/// <remarks>A reply that is short, not from a server (mode 4) or of stratum 0 (a refusal) is no answer, so a stray datagram never sets the clock.</remarks>
public sealed class NtpQuery : IDisposable
{
    public const int DefaultPort = 123;
    public const int PacketSize = 48;

    /// <summary>How long one server has to answer.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(3000);

    static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    readonly UdpRequest? request;
    bool concluded;

    NtpQuery(string server, UdpRequest? request)
    {
        Server = server;
        this.request = request;
    }

    public string Server { get; }

    /// <summary>The server's time (UTC) once it answered well; null while waiting and when it did not.</summary>
    public DateTime? Time { get; private set; }

    /// <summary>Sends the question to a server written as "host" or "host:port".</summary>
    public static NtpQuery Ask(string server)
    {
        if (!TryParse(server, out var host, out var port))
        {
            Log.Warning($"The time server \"{server}\" is not \"host\" or \"host:port\"; it is skipped.");
            return new NtpQuery(server, null);
        }
        var packet = new byte[PacketSize];
        packet[0] = 0x1B;
        return new NtpQuery(server, UdpRequest.Send(host, port, packet, Timeout));
    }

    /// <summary>Moves the question on; true once it has its answer or none will come.</summary>
    public bool Poll()
    {
        if (request is null || concluded)
            return true;
        if (!request.Poll())
            return false;
        concluded = true;
        Conclude(request);
        return true;
    }

    public void Dispose() => request?.Dispose();

    /// <summary>The transmit time of a server's reply, or null when the reply is no answer.</summary>
    public static DateTime? ReadTransmitTime(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < PacketSize || (reply[0] & 0x07) != 4 || reply[1] == 0)
            return null;
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[40..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[44..]);
        var milliseconds = seconds * 1000 + fraction * 1000 / 0x1_0000_0000UL;
        return Epoch.AddMilliseconds(milliseconds);
    }

    void Conclude(UdpRequest answered)
    {
        if (answered.State == UdpRequestState.Failed)
        {
            Log.Warning($"The time server {Server} gave no time: {answered.Failure}.");
            return;
        }
        Time = ReadTransmitTime(answered.Reply);
        if (Time is null)
            Log.Warning($"The time server {Server} sent a reply that is no answer ({answered.Reply.Length} bytes).");
    }

    static bool TryParse(string server, out string host, out int port)
    {
        var parts = server.Trim().Split(':');
        host = parts[0];
        port = DefaultPort;
        if (parts.Length > 2 || host.Length == 0)
            return false;
        return parts.Length == 1
            || (int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and <= 65535);
    }
}
