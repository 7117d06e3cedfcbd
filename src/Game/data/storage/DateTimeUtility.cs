namespace Orvel.HybridCasual;

/// <summary>Stored times are 64-bit tick counts: 100-nanosecond units since 0001-01-01 00:00 UTC.</summary>
public static class DateTimeUtility
{
    /// <summary>The UTC date-time of a tick count; a count no date-time can hold (a damaged file) reads as 0.</summary>
    public static DateTime FromTicks(long ticks) => new(IsValidTicks(ticks) ? ticks : 0, DateTimeKind.Utc);

    public static bool IsValidTicks(long ticks) => ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks;

    /// <summary>A stored tick count as it may be kept: counts outside the date-time range become 0.</summary>
    public static long SanitizeTicks(long ticks) => IsValidTicks(ticks) ? ticks : 0;
}
