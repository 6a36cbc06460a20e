using System.Buffers.Binary;
using System.Net.Sockets;

namespace Palisade.Game.NTP;

/// <summary>A simple network time client, which falls back on the device's clock when the server does not answer.</summary>
public sealed class NTPHelper
{
    public const int Port = 123;

    private const int PacketLength = 48;
    private const byte Version3Client = 27;
    private const int TransmitTimeOffset = 40;
    private const int TimeOutMilliseconds = 5000;

    private static readonly DateTime Era = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // How far the server's time was ahead of the device's when it was read.
    private TimeSpan _lead;

    public static NTPHelper Instance => Host.Current.Get<NTPHelper>();

    /// <summary>The local time by the server's clock.</summary>
    public DateTime Now => TimeHelper.LocalNow + _lead;

    public DateTime AddDays(int days) => Now.AddDays(days);

    /// <summary>Asks the time server of the settings, and blocks until it answers or the time-out passes.</summary>
    public void Synchronize() => Synchronize(Host.Current.Settings.Text("NtpServer"), Port);

    public void Synchronize(string server, int port)
    {
        _lead = TimeSpan.Zero;
        if (server.Length == 0) return;
        try
        {
            if (Ask(server, port) is { } time) _lead = time - TimeHelper.UtcNow;
        }
        catch (SocketException error)
        {
            LogTool.Warn($"The time server {server} did not answer: {error.Message}");
        }
    }

    private static DateTime? Ask(string server, int port)
    {
        using var socket = new Socket(SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = TimeOutMilliseconds };
        var packet = new byte[PacketLength];
        packet[0] = Version3Client;
        socket.Connect(server, port);
        socket.Send(packet);
        if (socket.Receive(packet) < PacketLength) return null;

        // A fixed-point number of seconds, with 32 bits on either side; a server that refuses to answer sends zero.
        var stamp = BinaryPrimitives.ReadUInt64BigEndian(packet.AsSpan(TransmitTimeOffset));
        return stamp == 0 ? null : Era.AddSeconds(stamp / (double)(1UL << 32));
    }
}
