namespace Volkara.Platform.Runtime.Logging;

/// <summary>One line that reached a log: its level and the exact text.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// A log that keeps its lines in memory. Tests assert the game's exact log texts against it, and the
/// host can tee into it to show recent lines on screen.
/// </summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Info(string message) => _entries.Add(new LogEntry(LogLevel.Information, message));

    public void Warning(string message) => _entries.Add(new LogEntry(LogLevel.Warning, message));

    public void Error(string message) => _entries.Add(new LogEntry(LogLevel.Error, message));

    public void Exception(Exception exception, string? context = null) =>
        _entries.Add(new LogEntry(LogLevel.Error, context == null ? exception.ToString() : context + ": " + exception));

    public bool Contains(LogLevel level, string message) => _entries.Contains(new LogEntry(level, message));

    public void Clear() => _entries.Clear();
}
