using System.Globalization;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.HybridCasual;

/// <summary>
/// What the log hears of failed time-server attempts. Each one is a line of information (the log file);
/// a warning, which also reaches standard error, comes with the first failure and then at most once a
/// minute, saying what a player can do about it. An unreachable server is retried for ever, so a line
/// per attempt would bury everything else.
/// </summary>
internal sealed class TimeServerRetryLog(TimeServerOptions server, ILog log, Func<double> seconds)
{
    public const double WarningIntervalSeconds = 60;

    private double? _lastWarning;
    private int _failures;

    /// <param name="reason">Why the attempt failed, as the log file keeps it.</param>
    public void Failed(string reason)
    {
        _failures++;
        log.Info(reason);
        var now = seconds();
        if (_lastWarning is { } last && now - last < WarningIntervalSeconds)
            return;
        _lastWarning = now;
        log.Warning(string.Format(CultureInfo.InvariantCulture,
            "NetworkTime: the time server {0}:{1} does not answer ({2} failed attempts, the last: {3}); check the internet connection. Still trying.",
            server.host, server.port, _failures, reason));
    }
}
