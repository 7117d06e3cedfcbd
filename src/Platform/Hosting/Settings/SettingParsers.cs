using System.Globalization;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Hosting.Settings;

/// <summary>
/// Readers for setting text, invariant culture throughout. A failure throws <see cref="FormatException"/>
/// with the expectation only ("is not a whole number"); the loader adds the key, the source and, for keys
/// that are not secret, the offending text.
/// </summary>
public static class SettingParsers
{
    public static string Text(string text) => text;

    public static int Int(string text) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("is not a whole number");

    public static Func<string, int> IntBetween(int min, int max) => text =>
    {
        var value = Int(text);
        return value >= min && value <= max
            ? value
            : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"is outside {min} to {max}"));
    };

    /// <summary>A whole number, or null for empty text (the setting is then unset, as if never given).</summary>
    public static int? OptionalInt(string text) => string.IsNullOrWhiteSpace(text) ? null : Int(text);

    public static float Float(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException("is not a number");

    /// <summary>true/false, on/off (the A/B vocabulary) or 1/0, ignoring case.</summary>
    public static bool Bool(string text) => text.Trim().ToLowerInvariant() switch
    {
        "true" or "on" or "1" => true,
        "false" or "off" or "0" => false,
        _ => throw new FormatException("is not true or false"),
    };

    public static LogLevel LogLevel(string text) =>
        LogLevelNames.TryParse(text.Trim(), out var level)
            ? level
            : throw new FormatException("is not information, warning or error");
}
