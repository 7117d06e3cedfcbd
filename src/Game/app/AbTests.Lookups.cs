using System.Globalization;

public static partial class AbTests
{
    /// <summary>The variant of a test: the run's override, else the stored group, else the default.</summary>
    private static string TestValue(TestType testType, string defaultValue)
    {
        if (_overrides.TryGetValue(ToPrefix(testType), out var pinned))
            return pinned;
        return _testGroups?.GetTestGroupStringValue(ToIndex(testType), ToPrefix(testType), defaultValue) ?? defaultValue;
    }

    /// <summary>"on" or "off" in any case; anything else takes the default.</summary>
    private static bool TestBool(TestType testType, bool defaultValue) => TestValue(testType, "").ToLowerInvariant() switch
    {
        "on" => true,
        "off" => false,
        _ => defaultValue,
    };

    /// <summary>A stored or pinned value is outside input: one that does not parse or leaves the range takes the default.</summary>
    private static int TestInt(TestType testType, int defaultValue, int min, int max) =>
        TryParseInt(TestValue(testType, ""), min, max, out var value) ? value : defaultValue;

    private static bool Fixed(string name, bool value)
    {
        if (!_overrides.TryGetValue(name, out var text))
            return value;
        return text.Trim().ToLowerInvariant() switch
        {
            "true" or "on" or "1" => true,
            "false" or "off" or "0" => false,
            _ => value,
        };
    }

    private static int Fixed(string name, int value) =>
        _overrides.TryGetValue(name, out var text) && TryParseInt(text, 1, int.MaxValue, out var pinned) ? pinned : value;

    private static bool TryParseInt(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
