using Volkara.Platform.Runtime.Logging;

/// <summary>A log that keeps nothing: the autoplayer's battles log every turn, and thousands of them would only fill memory.</summary>
internal sealed class DiscardLog : ILog
{
    public static DiscardLog Instance { get; } = new();

    public void Info(string message) { }

    public void Warning(string message) { }

    public void Error(string message) { }

    public void Exception(Exception exception, string? context = null) { }
}
