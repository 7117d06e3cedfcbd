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
    /// A file this run could neither read nor set aside is never replaced.
    /// </summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        ThrowIfKept(name);
        var temp = path + TempSuffix;
        try
        {
            // Not through Step: a span cannot be captured, and a save should not copy its bytes.
            if (_steps.Allow("write " + name + TempSuffix))
            {
                using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception e)
        {
            if (e is IOException or UnauthorizedAccessException)
                CheckWritable();
            TryDelete(temp);
            throw;
        }
        // On Unix, Replace hard-links the old file to the backup name and then renames the temporary
        // over it, so the file's name never stops pointing at a complete copy.
        if (File.Exists(path))
            Step("replace " + name, () => File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true));
        else
            Step("move " + name + TempSuffix + " to " + name, () => File.Move(temp, path, overwrite: true));
    }

    /// <summary>Writes the text as UTF-8 without a byte-order mark, atomically like <see cref="WriteBytes"/>.</summary>
    public void WriteText(string name, string text) => WriteBytes(name, Utf8WithoutBom.GetBytes(text));

    /// <summary>
    /// Moves a file (or a folder standing in its place) that could not be read to <c>name.unreadable-TICKS</c>
    /// (UTC ticks of now) so its bytes are never silently replaced; it is moved, not copied, so the next
    /// write cannot turn the unreadable copy into the backup. Returns the new name, or null when there
    /// was nothing; a failure to move throws.
    /// </summary>
    public string? PreserveUnreadable(string name)
    {
        var path = PathOf(name);
        var isFolder = Directory.Exists(path);
        if (!isFolder && !File.Exists(path))
            return null;
        for (var ticks = _clock.GetUtcNow().UtcTicks; ; ticks++)
        {
            var keptName = name + UnreadableInfix + ticks.ToString(CultureInfo.InvariantCulture);
            var keptPath = PathOf(keptName);
            if (Path.Exists(keptPath))
                continue;
            Step("move " + name + " to " + keptName, () =>
            {
                if (isFolder)
                    Directory.Move(path, keptPath);
                else
                    File.Move(path, keptPath);
            });
            return keptName;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            Step("delete " + Path.GetFileName(path), () => File.Delete(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed; that failure is the one worth reporting.
        }
    }
}
