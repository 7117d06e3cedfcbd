namespace Volkara.Platform.Runtime.Logging;

/// <summary>The three levels a log line can carry; exceptions are logged at <see cref="Error"/>.</summary>
public enum LogLevel
{
    Information = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>
/// The log facade every part of the game writes through. Game conditions are logged, never thrown,
/// so the texts given to it are the game's own and are written exactly as passed.
/// </summary>
public interface ILog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);

    /// <summary>Logs an exception object without throwing it; <paramref name="context"/> may say where it came from.</summary>
    void Exception(Exception exception, string? context = null);
}
