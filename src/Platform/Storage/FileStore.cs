namespace Volkara.Platform.Storage;

/// <summary>
/// Whole files in one folder (normally the data folder), addressed by plain file names. Writes are
/// atomic and keep the previous copy as <c>name.bak</c>, so a crash or a power cut at any moment leaves
/// a readable copy: the old file or its backup. Beside a file the store may hold <c>name.tmp</c> (a write
/// in progress, or one cut short by a crash; never read) and <c>name.unreadable-TICKS</c> (a file set aside
/// by <see cref="PreserveUnreadable"/>; never touched again). Synchronous; one writer per file.
/// </summary>
public sealed partial class FileStore
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string UnreadableInfix = ".unreadable-";

    private static readonly char[] ForbiddenNameChars = [.. Path.GetInvalidFileNameChars(), '/', '\\'];

    private readonly TimeProvider _clock;

    /// <param name="root">The folder; created if missing.</param>
    /// <param name="clock">Names set-aside files; the system clock unless a test pins it.</param>
    public FileStore(string root, TimeProvider? clock = null)
    {
        Root = Path.GetFullPath(root);
        _clock = clock ?? TimeProvider.System;
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The full path of a file of the store.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name (empty, "..", a separator), so it cannot leave the folder.</exception>
    public string PathOf(string name)
    {
        if (string.IsNullOrEmpty(name) || name is "." or ".." || name.IndexOfAny(ForbiddenNameChars) >= 0)
            throw new ArgumentException($"Not a plain file name: \"{name}\".", nameof(name));
        return Path.Combine(Root, name);
    }

    /// <summary>Whether the file itself exists; a backup alone does not count.</summary>
    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// Removes the file together with its backup and any cut-short temporary, so a later read with
    /// backup fallback cannot bring a deleted file back. A missing file is no error; any other failure throws.
    /// </summary>
    public void Delete(string name)
    {
        var path = PathOf(name);
        File.Delete(path);
        File.Delete(path + BackupSuffix);
        File.Delete(path + TempSuffix);
    }
}
