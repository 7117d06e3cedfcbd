using System.Globalization;
using System.Text;

namespace Volkara.Platform.Runtime.Logging;

/// <summary>
/// The game's log file, logs/volkara.log in the data folder: one line per message with a UTC time stamp
/// and the level, the message exactly as given (exceptions with their stack). Lines below the minimum
/// level are dropped; warnings and errors also go to stderr. The previous run's file is kept as
/// volkara.1.log. Every line is handed to the operating system at once, so a killed process loses
/// none (a power cut may still lose the last few). A run writes at most <see cref="DefaultCapBytes"/> to the
/// file, so a fault that logs every frame cannot fill the disk: the file then ends with a note and later
/// lines reach stderr only (warnings and errors, as always). Logging never throws: when the file cannot be
/// opened or written, the log says so once on stderr and continues there. Safe to call from any thread.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "volkara.log";
    public const string PreviousFileName = "volkara.1.log";
    public const long DefaultCapBytes = 10L * 1024 * 1024;

    private readonly object _lock = new();
    private readonly LogLevel _minimum;
    private readonly TextWriter _stderr;
    private readonly TimeProvider _clock;
    private readonly long _capBytes;
    private StreamWriter? _file;
    private long _writtenBytes;
    private bool _capped;

    /// <param name="logsFolder">Created if missing.</param>
    /// <param name="stderr">Where warnings, errors and the fallback go; <see cref="Console.Error"/> unless a test captures it.</param>
    /// <param name="capBytes">The most this run writes to the file (UTF-8 bytes, the final note not counted).</param>
    public FileLog(string logsFolder, LogLevel minimum, TextWriter? stderr = null, TimeProvider? clock = null, long capBytes = DefaultCapBytes)
        : this(minimum, stderr, clock, capBytes)
    {
        FilePath = Path.Combine(Path.GetFullPath(logsFolder), FileName);
        try
        {
            _file = Open(logsFolder);
        }
        catch (Exception e)
        {
            FallBackToStderr(e);
        }
    }

    private FileLog(LogLevel minimum, TextWriter? stderr, TimeProvider? clock, long capBytes)
    {
        _minimum = minimum;
        _stderr = stderr ?? Console.Error;
        _clock = clock ?? TimeProvider.System;
        _capBytes = capBytes;
        FilePath = "";
    }

    /// <summary>
    /// A log that opens no file and writes everything it keeps to stderr: for a run that must leave the
    /// data folder as it is, such as a second instance refused because the folder is in use.
    /// </summary>
    public static FileLog StderrOnly(LogLevel minimum, TextWriter? stderr = null) => new(minimum, stderr, null, DefaultCapBytes);

    /// <summary>The log file's path; empty for <see cref="StderrOnly"/>.</summary>
    public string FilePath { get; }

    public void Info(string message) => Write(LogLevel.Information, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context == null ? exception.ToString() : context + ": " + exception);

    /// <summary>Closes the file; anything logged afterwards still reaches stderr rather than vanishing.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            var file = _file;
            _file = null;
            try
            {
                file?.Dispose();
            }
            catch (Exception)
            {
                // Nothing is left to log it to.
            }
        }
    }

    private StreamWriter Open(string logsFolder)
    {
        Directory.CreateDirectory(logsFolder);
        if (File.Exists(FilePath))
            File.Move(FilePath, Path.Combine(logsFolder, PreviousFileName), overwrite: true);
        var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false))
        {
            AutoFlush = true,
            NewLine = "\n",
        };
    }

    private void Write(LogLevel level, string message)
    {
        if (level < _minimum)
            return;
        var tagged = "[" + level.Name() + "] " + message;
        lock (_lock)
        {
            if (_file != null)
            {
                try
                {
                    WriteFileLine(TimeStamp() + " " + tagged);
                }
                catch (Exception e)
                {
                    FallBackToStderr(e);
                }
            }
            if (level >= LogLevel.Warning || (_file == null && !_capped))
                WriteStderr(tagged);
        }
    }

    private void WriteFileLine(string line)
    {
        var bytes = Encoding.UTF8.GetByteCount(line) + 1;
        if (_writtenBytes + bytes > _capBytes)
        {
            _file!.WriteLine(TimeStamp() + " [warning] The log reached its limit of " + Size(_capBytes)
                + " for this run; later lines go to stderr only (warnings and errors).");
            _file.Dispose();
            _file = null;
            _capped = true;
            return;
        }
        _writtenBytes += bytes;
        _file!.WriteLine(line);
    }

    private static string Size(long bytes) => bytes % (1024 * 1024) == 0
        ? (bytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MB"
        : (bytes / 1024).ToString(CultureInfo.InvariantCulture) + " KB";

    private void FallBackToStderr(Exception failure)
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception)
        {
            // The file is already failing; the stderr line below says so.
        }
        _file = null;
        WriteStderr($"[error] The log file {FilePath} cannot be written ({failure.Message}); logging to stderr from now on.");
    }

    private void WriteStderr(string line)
    {
        try
        {
            _stderr.WriteLine(line);
        }
        catch (Exception)
        {
            // With stderr gone too there is nowhere left to report to.
        }
    }

    private string TimeStamp() =>
        _clock.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
