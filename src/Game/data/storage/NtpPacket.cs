using System.Buffers.Binary;
using System.Globalization;

namespace Orvel.HybridCasual;

/// <summary>The one NTP exchange the trusted clock makes: a client request and the checks of its answer.</summary>
public static class NtpPacket
{
    public const int Length = 48;

    /// <summary>Leap indicator 0, version 1, mode 3 (client).</summary>
    public const byte RequestHeader = 0x0B;

    private const int ServerMode = 4;
    private const int LeapIndicatorUnsynchronised = 3;
    private const int TransmitSecondsOffset = 40;

    /// <summary>NTP era 0 began here; era 1 begins in 2036 when the 32-bit seconds roll over.</summary>
    public static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static byte[] CreateRequest()
    {
        var packet = new byte[Length];
        packet[0] = RequestHeader;
        return packet;
    }

    /// <summary>
    /// The server's transmit time (whole seconds; the fraction and the round trip are ignored), or why the
    /// answer is refused: shorter than a packet, not mode 4 (server), leap indicator 3 (the server's own clock
    /// is not synchronised, so its time means nothing), stratum outside 1 to 15 (0 is a "kiss of death"), or a
    /// zero transmit time.
    /// </summary>
    public static bool TryReadTransmitTime(ReadOnlySpan<byte> reply, out DateTime utc, out string problem)
    {
        utc = default;
        var invariant = CultureInfo.InvariantCulture;
        problem = reply.Length < Length ? string.Create(invariant, $"the answer has {reply.Length} bytes, not {Length}")
            : (reply[0] & 0x07) != ServerMode ? string.Create(invariant, $"the answer is mode {reply[0] & 0x07}, not {ServerMode} (server)")
            : reply[0] >> 6 == LeapIndicatorUnsynchronised ? "the answer's clock is not synchronised (leap indicator 3)"
            : reply[1] is < 1 or > 15 ? string.Create(invariant, $"the answer has stratum {reply[1]}")
            : "";
        if (problem.Length > 0)
            return false;
        var seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TransmitSecondsOffset..]);
        if (seconds == 0)
        {
            problem = "the answer has no transmit time";
            return false;
        }
        utc = FromSeconds(seconds);
        return true;
    }

    /// <summary>
    /// NTP seconds as a UTC time. Values with the top bit clear are taken as era 1, so times from 1968 to
    /// 2104 read correctly across the 2036 rollover.
    /// </summary>
    public static DateTime FromSeconds(uint seconds)
    {
        var total = seconds >= 0x8000_0000u ? seconds : seconds + (1L << 32);
        return Era0.AddSeconds(total);
    }
}
