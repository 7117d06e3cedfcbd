/*
 * Checks how a time server's packet is read: the conversion of its seconds to a date, and which
 * headers and strata are accepted. The packets come from LoopbackTimeServer.Answer, without a
 * socket. One further test covers stored tick counts outside the range of DateTime.
 */
using Orvel.HybridCasual;

namespace Volkara.Game.Tests.Data.Storage;

public class NtpPacketTests
{
    /// <summary>
    /// Values with the top bit set count from 1900, the others from the rollover at 2036-02-07
    /// 06:28:16, so 1 reads as 06:28:17.
    /// </summary>
    [Theory]
    [InlineData(3_913_056_000u, "2024-01-01T00:00:00")]
    [InlineData(0xFFFF_FFFFu, "2036-02-07T06:28:15")]
    [InlineData(1u, "2036-02-07T06:28:17")]
    [InlineData(0x8000_0000u, "1968-01-20T03:14:08")]
    public void Transmit_seconds_read_as_utc_across_the_2036_rollover(uint seconds, string utc)
    {
        var time = NtpPacket.FromSeconds(seconds);

        Assert.Equal(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), time);
        // DateTime equality compares ticks and ignores Kind, so Kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, time.Kind);
    }

    /// <summary>
    /// The header's top two bits are the leap indicator and its low three the mode: 0x64 and 0xA4
    /// (leap 1 and 2) pass, 0xE4 and 0xDC (leap 3) do not, and 0x1D is mode 5.
    /// </summary>
    [Theory]
    [InlineData(0x24, 1, true)]
    [InlineData(0x1C, 15, true)]
    [InlineData(0x1C, 16, false)]
    [InlineData(0x1D, 2, false)]
    [InlineData(0x0B, 2, false)]
    [InlineData(0x64, 2, true)]
    [InlineData(0xA4, 2, true)]
    [InlineData(0xE4, 2, false)]
    [InlineData(0xDC, 1, false)]
    public void Only_a_synchronised_server_mode_answer_of_stratum_1_to_15_is_taken(byte header, byte stratum, bool taken)
    {
        var reply = LoopbackTimeServer.Answer(3_913_056_000u, header: header, stratum: stratum);

        Assert.Equal(taken, NtpPacket.TryReadTransmitTime(reply, out _, out var problem));
        Assert.Equal(taken, problem.Length == 0);
    }

    [Fact]
    public void An_answer_from_an_unsynchronised_clock_says_so()
    {
        NtpPacket.TryReadTransmitTime(LoopbackTimeServer.Answer(3_913_056_000u, header: 0xE4), out _, out var problem);

        Assert.Equal("the answer's clock is not synchronised (leap indicator 3)", problem);
    }

    /// <summary>
    /// The DateTime constructor throws on such ticks; here they become 0, still marked as UTC.
    /// </summary>
    [Theory]
    [InlineData(-1L, 0L)]
    [InlineData(long.MaxValue, 0L)]
    [InlineData(638_400_000_000_000_000L, 638_400_000_000_000_000L)]
    public void Stored_ticks_that_no_date_can_hold_read_as_zero(long stored, long read)
    {
        Assert.Equal(read, DateTimeUtility.FromTicks(stored).Ticks);
        Assert.Equal(DateTimeKind.Utc, DateTimeUtility.FromTicks(stored).Kind);
    }
}
