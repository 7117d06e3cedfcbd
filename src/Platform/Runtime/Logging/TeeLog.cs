namespace Volkara.Platform.Runtime.Logging;

/// <summary>Sends every line to several logs, for example the log file and a <see cref="MemoryLog"/> shown on screen.</summary>
public sealed class TeeLog : ILog
{
    private readonly ILog[] _logs;

    public TeeLog(params ILog[] logs)
    {
        _logs = logs;
    }

    public void Info(string message)
    {
        foreach (var log in _logs)
            log.Info(message);
    }

    public void Warning(string message)
    {
        foreach (var log in _logs)
            log.Warning(message);
    }

    public void Error(string message)
    {
        foreach (var log in _logs)
            log.Error(message);
    }

    public void Exception(Exception exception, string? context = null)
    {
        foreach (var log in _logs)
            log.Exception(exception, context);
    }
}
