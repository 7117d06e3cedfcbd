namespace Volkara.Platform.Runtime.Logging;

/// <summary>The lower-case names of the levels, as log lines show them and the log.level setting takes them.</summary>
public static class LogLevelNames
{
    public static string Name(this LogLevel level) => level switch
    {
        LogLevel.Information => "information",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, null),
    };

    /// <summary>Reads a level name, ignoring case. Numbers are refused so a typo cannot pick a level by accident.</summary>
    public static bool TryParse(string text, out LogLevel level)
    {
        foreach (var candidate in Enum.GetValues<LogLevel>())
        {
            if (string.Equals(text, candidate.Name(), StringComparison.OrdinalIgnoreCase))
            {
                level = candidate;
                return true;
            }
        }
        level = default;
        return false;
    }
}
