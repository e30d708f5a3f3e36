using System.Buffers.Binary;
using System.Net.Sockets;

namespace TavrelFramework;

/// <summary>
/// The time that stamps analytics records: the machine's, until it is calibrated against a better one.
/// </summary>
internal static class AnalyticsClock
{
    private const int NtpPort = 123;
    private const int NtpPacketSize = 48;
    private const byte NtpVersion3Request = 0x1B;
    private const int NtpTransmitTimeOffset = 40;

    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan NtpTimeout = TimeSpan.FromSeconds(3);

    private static long sOffsetTicks;

    public static DateTime UtcNow => DateTime.UtcNow.AddTicks(Volatile.Read(ref sOffsetTicks));

    public static void Calibrate(DateTime utcNow) => Volatile.Write(ref sOffsetTicks, (utcNow - DateTime.UtcNow).Ticks);

    public static async Task CalibrateFromServerAsync(string server)
    {
        try
        {
            using var timeout = new CancellationTokenSource(NtpTimeout);
            using var socket = new Socket(SocketType.Dgram, ProtocolType.Udp);
            byte[] packet = new byte[NtpPacketSize];
            packet[0] = NtpVersion3Request;
            await socket.ConnectAsync(server, NtpPort, timeout.Token);
            await socket.SendAsync(packet, timeout.Token);
            if (await socket.ReceiveAsync(packet, timeout.Token) < NtpPacketSize)
                return;

            // Seconds in fixed point, 32 bits on either side. A server that does not know the time sends 0.
            ulong time = BinaryPrimitives.ReadUInt64BigEndian(packet.AsSpan(NtpTransmitTimeOffset));
            if (time != 0)
                Calibrate(NtpEpoch.AddSeconds(Math.ScaleB(time, -32)));
        }
        catch (Exception exception)
            when (exception is SocketException or OperationCanceledException or ArgumentException)
        {
            EngineLog.Warning($"Analytics: no time from {server}: {exception.Message}");
        }
    }
}
