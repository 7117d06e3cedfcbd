/*
 * Checks how often repeated time server failures reach the log, with a hand-set clock in place of
 * a real one.
 */
using Orvel.HybridCasual;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Storage;

public class TimeServerRetryLogTests
{
    [Fact]
    public void Every_failure_is_on_file_and_a_warning_comes_first_and_then_at_most_once_a_minute()
    {
        var log = new MemoryLog();
        // The lambda below captures this variable, so setting it moves the log's clock.
        var now = 0.0;
        var retries = new TimeServerRetryLog(new TimeServerOptions("time.example", 123, TimeSpan.FromSeconds(3)), log, () => now);

        foreach (var at in new[] { 0, 10, 59.9, 60, 61, 125 })
        {
            now = at;
            retries.Failed("HostNotFound : Name or service not known");
        }

        Assert.Equal(6, log.Entries.Count(entry => entry.Level == LogLevel.Information && entry.Message == "HostNotFound : Name or service not known"));
        // Warnings come at 0, 60 and 125 s. The failure at 59.9 s is just too early and the one at
        // 61 s follows a warning by 1 s, yet both count, so the numbers are 1, 4 and 6.
        Assert.Equal(
            [1, 4, 6],
            log.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => int.Parse(System.Text.RegularExpressions.Regex.Match(entry.Message, @"\((\d+) failed attempts").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.All(log.Entries.Where(entry => entry.Level == LogLevel.Warning), entry =>
            Assert.StartsWith("NetworkTime: the time server time.example:123 does not answer (", entry.Message));
    }
}
