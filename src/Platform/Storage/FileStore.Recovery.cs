using System.Diagnostics.CodeAnalysis;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Storage;

public sealed partial class FileStore
{
    /// <summary>
    /// Reads a record that must never be silently replaced. A file that exists but cannot be used, whether
    /// it does not parse or cannot be read at all (no permission, an I/O error, a folder in its place), is
    /// logged and set aside as <c>name.unreadable-TICKS</c>; <c>name.bak</c> is then tried the same way.
    /// A file that cannot even be set aside stays where it is and this store refuses to replace or delete
    /// it for the rest of the run. False when no usable copy exists (a missing file logs nothing).
    /// </summary>
    public bool TryReadRecovering<T>(string name, FileParser<T> parse, ILog log, [NotNullWhen(true)] out T? value) where T : class
    {
        if (TryReadCopy(name, parse, log, out value))
            return true;
        var backup = name + BackupSuffix;
        if (!TryReadCopy(backup, parse, log, out value))
            return false;
        log.Warning($"{name} was restored from {backup}.");
        return true;
    }

    /// <summary>One copy: parsed, or logged and set aside when it exists but is of no use.</summary>
    private bool TryReadCopy<T>(string name, FileParser<T> parse, ILog log, [NotNullWhen(true)] out T? value) where T : class
    {
        value = null;
        var path = PathOf(name);
        string problem;
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (parse(bytes, out value, out problem))
                return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Directory.Exists(path) ? "a folder stands in its place" : e.Message;
        }
        SetAside(name, problem, log);
        return false;
    }

    private void SetAside(string name, string problem, ILog log)
    {
        try
        {
            log.Error($"{name} could not be read ({problem}); it was kept as {PreserveUnreadable(name)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _kept.Add(name);
            log.Error($"{name} could not be read ({problem}) and could not be set aside ({e.Message}); it is left as it is and not written in this run.");
        }
    }
}
