using System.Globalization;

namespace Orvel.HybridCasual.MasterData;

/// <summary>
/// The strict text forms of table cells. Written by hand because .NET's parsers accept more than the tables
/// allow (trailing NUL characters, "Infinity", comma lists of enum names, undefined enum values) and would
/// otherwise let a typo through as a number.
/// </summary>
public static class CellConversions
{
    public const string DateTimePattern = "yyyy-MM-dd HH:mm";

    /// <summary>Optional white space, one optional sign, digits, optional white space; within the signed 32-bit range.</summary>
    public static bool TryParseInt(string text, out int value)
    {
        value = 0;
        var (start, end) = TrimWhite(text);
        var negative = start < end && text[start] == '-';
        if (start < end && (text[start] == '-' || text[start] == '+'))
            start++;
        if (start == end)
            return false;
        long magnitude = 0;
        for (var i = start; i < end; i++)
        {
            if (!IsDigit(text[i]))
                return false;
            magnitude = magnitude * 10 + (text[i] - '0');
            if (magnitude > 1L + int.MaxValue)
                return false;
        }
        var signed = negative ? -magnitude : magnitude;
        if (signed > int.MaxValue)
            return false;
        value = (int)signed;
        return true;
    }

    /// <summary>Optional white space and sign, digits with an optional "." point, an optional exponent; finite results only.</summary>
    public static bool TryParseFloat(string text, out float value)
    {
        value = 0;
        var (start, end) = TrimWhite(text);
        var i = start;
        if (i < end && (text[i] == '-' || text[i] == '+'))
            i++;
        var digits = SkipDigits(text, ref i, end);
        if (i < end && text[i] == '.')
        {
            i++;
            digits += SkipDigits(text, ref i, end);
        }
        if (digits == 0)
            return false;
        if (i < end && (text[i] == 'e' || text[i] == 'E'))
        {
            i++;
            if (i < end && (text[i] == '-' || text[i] == '+'))
                i++;
            if (SkipDigits(text, ref i, end) == 0)
                return false;
        }
        if (i != end)
            return false;
        value = float.Parse(text.AsSpan(start, end - start), NumberStyles.Float, CultureInfo.InvariantCulture);
        return float.IsFinite(value);
    }

    /// <summary>
    /// Exactly "yyyy-MM-dd HH:mm", read as UTC; the result is the tick count of that moment as a date-time of
    /// <paramref name="zone"/> (the tables are converted into the zone of the machine that imports them).
    /// </summary>
    public static bool TryParseDateTimeTicks(string text, TimeZoneInfo zone, out long ticks)
    {
        ticks = 0;
        if (text.Length != DateTimePattern.Length)
            return false;
        for (var i = 0; i < text.Length; i++)
        {
            var expected = DateTimePattern[i];
            if (char.IsAsciiLetter(expected) ? !IsDigit(text[i]) : text[i] != expected)
                return false;
        }
        int Number(int at, int length) => int.Parse(text.AsSpan(at, length), NumberStyles.None, CultureInfo.InvariantCulture);
        int year = Number(0, 4), month = Number(5, 2), day = Number(8, 2), hour = Number(11, 2), minute = Number(14, 2);
        if (year < 1 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month) || hour > 23 || minute > 59)
            return false;
        var utc = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc);
        ticks = ToZone(utc, zone).Ticks;
        return true;
    }

    /// <summary>A member name in its exact case, or an integer that is the value of a member.</summary>
    public static bool TryParseEnum<T>(string text, out T value) where T : struct, Enum
    {
        var names = Members<T>.names;
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], text, StringComparison.Ordinal))
            {
                value = Members<T>.values[i];
                return true;
            }
        }
        if (TryParseInt(text, out var number))
        {
            value = (T)Enum.ToObject(typeof(T), number);
            if (Enum.IsDefined(value))
                return true;
        }
        value = default;
        return false;
    }

    /// <summary>Empty gives the default; "0" and any casing of "false" are false; everything else is true.</summary>
    public static bool ParseBool(string text, bool defaultValue) =>
        text.Length == 0 ? defaultValue : text != "0" && !text.Equals("false", StringComparison.OrdinalIgnoreCase);

    /// <summary>The date-time of a UTC moment in a zone, kept inside the representable range.</summary>
    public static DateTime ToZone(DateTime utc, TimeZoneInfo zone)
    {
        var offset = zone.GetUtcOffset(utc);
        var ticks = Math.Clamp(utc.Ticks + offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, DateTimeKind.Unspecified);
    }

    // Enum.GetNames copies its array on every call; tables parse an enumeration on nearly every row.
    private static class Members<T> where T : struct, Enum
    {
        public static readonly string[] names = Enum.GetNames<T>();
        public static readonly T[] values = Enum.GetValues<T>();
    }

    private static bool IsDigit(char c) => c is >= '0' and <= '9';

    // The white space .NET's number parsing allows around a number: tab, line feed, vertical tab, form feed, carriage return, space.
    private static bool IsWhite(char c) => c is (>= '\t' and <= '\r') or ' ';

    private static (int start, int end) TrimWhite(string text)
    {
        int start = 0, end = text.Length;
        while (start < end && IsWhite(text[start]))
            start++;
        while (end > start && IsWhite(text[end - 1]))
            end--;
        return (start, end);
    }

    private static int SkipDigits(string text, ref int i, int end)
    {
        var from = i;
        while (i < end && IsDigit(text[i]))
            i++;
        return i - from;
    }
}
