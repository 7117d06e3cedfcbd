using System.Globalization;
using System.Text;

namespace Volkara.Platform.Storage;

public sealed partial class FileStore
{
    private static readonly UTF8Encoding Utf8WithoutBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Replaces the whole file atomically: the bytes go to <c>name.tmp</c> and are flushed to the disk,
    /// then the previous file becomes <c>name.bak</c> and the temporary takes its name. A temporary left
    /// by an earlier crash is simply overwritten. Failures throw; the previous file is then untouched.
    /// </summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        var temp = path + TempSuffix;
        try
        {
            using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        // On Unix, Replace hard-links the old file to the backup name and then renames the temporary
        // over it, so the file's name never stops pointing at a complete copy.
        if (File.Exists(path))
            File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
        else
            File.Move(temp, path, overwrite: true);
    }

    /// <summary>Writes the text as UTF-8 without a byte-order mark, atomically like <see cref="WriteBytes"/>.</summary>
    public void WriteText(string name, string text) => WriteBytes(name, Utf8WithoutBom.GetBytes(text));

    /// <summary>
    /// Moves a file that could not be read to <c>name.unreadable-TICKS</c> (UTC ticks of now) so its bytes
    /// are never silently replaced; the file is moved, not copied, so the next write cannot turn the
    /// unreadable copy into the backup. Returns the new file name, or null when there was no file.
    /// </summary>
    public string? PreserveUnreadable(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
            return null;
        for (var ticks = _clock.GetUtcNow().UtcTicks; ; ticks++)
        {
            var keptName = name + UnreadableInfix + ticks.ToString(CultureInfo.InvariantCulture);
            var keptPath = PathOf(keptName);
            if (File.Exists(keptPath))
                continue;
            File.Move(path, keptPath);
            return keptName;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed; that failure is the one worth reporting.
        }
    }
}
