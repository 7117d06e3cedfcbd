/*
 * Checks the text, level filter, rotation, size cap and stderr fallback of FileLog against a real
 * temporary folder. A fixed clock makes the time stamps exact, and a StringWriter stands in for
 * stderr, so both outputs can be compared as whole strings. While the file is usable, it takes
 * lines from the minimum level up and stderr repeats only warnings and errors; without a file, or
 * after the cap, stderr is all that is left. Each test builds its own log and the temporary folder
 * is removed in Dispose.
 */
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Tests.Storage;

namespace Volkara.Platform.Tests.Runtime.Logging;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// The 9 milliseconds at the end show that the stamp pads its fraction to three digits: .009Z.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTimeOffset(2024, 3, 5, 6, 7, 8, 9, TimeSpan.Zero));

    private readonly TempFolder _temp = new();
    /// <summary>
    /// StringWriter would otherwise use the platform's line ending, and the "\n" in the expected
    /// strings would fail on Windows.
    /// </summary>
    private readonly StringWriter _stderr = new() { NewLine = "\n" };

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Lines_carry_an_invariant_time_stamp_and_the_level_and_keep_the_text_exactly()
    {
        using var log = new FileLog(_temp.File("logs"), LogLevel.Information, _stderr, Clock);

        // "{0}" and "1,5" would change if the text were passed through string formatting; the file
        // has to hold them untouched.
        log.Info("Shoot Ball {0} 1,5");
        log.Warning("レベルデータが見つかりません");
        log.Error("two\nlines");

        Assert.Equal(
            "2024-03-05T06:07:08.009Z [information] Shoot Ball {0} 1,5\n" +
            "2024-03-05T06:07:08.009Z [warning] レベルデータが見つかりません\n" +
            "2024-03-05T06:07:08.009Z [error] two\nlines\n",
            ReadWhileOpen(log.FilePath));
        Assert.Equal("[warning] レベルデータが見つかりません\n[error] two\nlines\n", _stderr.ToString());
    }

    [Theory]
    [InlineData(LogLevel.Information, "info warn error")]
    [InlineData(LogLevel.Warning, "warn error")]
    [InlineData(LogLevel.Error, "error")]
    public void Lines_below_the_minimum_level_are_dropped(LogLevel minimum, string expected)
    {
        using var log = new FileLog(_temp.File("logs"), minimum, _stderr, Clock);

        log.Info("info");
        log.Warning("warn");
        log.Error("error");

        // Splitting "stamp [level] text" at spaces puts the one-word message at index 2.
        var messages = File.ReadAllLines(log.FilePath).Select(line => line.Split(' ')[2]);
        Assert.Equal(expected, string.Join(' ', messages));
    }

    [Fact]
    public void An_exception_is_logged_with_its_context_and_stack()
    {
        using var log = new FileLog(_temp.File("logs"), LogLevel.Error, _stderr, Clock);

        // The exception is really thrown because its stack trace is filled in only by a throw; the
        // check for this method's name depends on that.
        try
        {
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException e)
        {
            log.Exception(e, "vostraud");
        }

        var text = ReadWhileOpen(log.FilePath);
        Assert.StartsWith("2024-03-05T06:07:08.009Z [error] vostraud: System.InvalidOperationException: boom", text);
        Assert.Contains(nameof(An_exception_is_logged_with_its_context_and_stack), text);
    }

    [Fact]
    public void The_previous_run_is_kept_as_volkara_1()
    {
        var logs = _temp.File("logs");
        // Each log is closed before the next opens. Opening the third moves the second run's file
        // to the previous name and starts with an empty file.
        using (var first = new FileLog(logs, LogLevel.Information, _stderr, Clock))
            first.Info("first run");
        using (var second = new FileLog(logs, LogLevel.Information, _stderr, Clock))
            second.Info("second run");
        using var third = new FileLog(logs, LogLevel.Information, _stderr, Clock);

        Assert.EndsWith("second run\n", File.ReadAllText(Path.Combine(logs, FileLog.PreviousFileName)));
        Assert.Equal("", ReadWhileOpen(third.FilePath));
    }

    [Fact]
    public void A_log_that_cannot_write_its_file_says_so_once_and_continues_on_stderr()
    {
        // A plain file at the folder's path makes creating the folder fail on any platform,
        // without touching permissions.
        File.WriteAllText(_temp.File("logs"), "a file where the folder should be");

        using var log = new FileLog(_temp.File("logs"), LogLevel.Information, _stderr, Clock);
        log.Info("still seen");
        log.Error("also seen");

        var lines = _stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line for the failure and one for each message. The information line shows up too,
        // since stderr now stands in for the file.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("[error] The log file ", lines[0]);
        Assert.Equal(["[information] still seen", "[error] also seen"], lines[1..]);
    }

    [Fact]
    public void A_run_stops_writing_its_file_at_the_cap_with_a_note_and_then_keeps_only_warnings_on_stderr()
    {
        // Each line is a 24-character time stamp, a space, "[information] " and the text: 50 bytes with its newline.
        using var log = new FileLog(_temp.File("logs"), LogLevel.Information, _stderr, Clock, capBytes: 2048);
        for (var i = 0; i < 100; i++)
            log.Info("line " + i.ToString("D5", System.Globalization.CultureInfo.InvariantCulture));
        log.Warning("after the cap");

        var lines = ReadWhileOpen(log.FilePath).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(41, lines.Length);
        Assert.EndsWith("[information] line 00039", lines[39]);
        Assert.EndsWith("[warning] The log reached its limit of 2 KB for this run; later lines go to stderr only (warnings and errors).", lines[40]);
        Assert.Equal("[warning] after the cap\n", _stderr.ToString());
    }

    [Fact]
    public void A_stderr_only_log_opens_no_file()
    {
        using var log = FileLog.StderrOnly(LogLevel.Warning, _stderr);
        log.Info("dropped");
        log.Error("refused");

        Assert.Equal("", log.FilePath);
        Assert.Equal("[error] refused\n", _stderr.ToString());
        Assert.Empty(Directory.GetFileSystemEntries(_temp.Path));
    }

    /// <summary>Reads the file while the log still holds it, as after a kill: every line must already be there.</summary>
    private static string ReadWhileOpen(string path)
    {
        // The log still has the file open for writing, so the reader must share write access or
        // Windows refuses to open it.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
