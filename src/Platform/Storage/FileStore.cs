namespace Volkara.Platform.Storage;

/// <summary>
/// Whole files in one folder (normally the data folder), addressed by plain file names. Writes are
/// atomic and keep the previous copy as <c>name.bak</c>, so a crash or a power cut at any moment leaves
/// a readable copy: the old file or its backup. Beside a file the store may hold <c>name.tmp</c> (a write
/// in progress, or one cut short by a crash; never read) and <c>name.unreadable-TICKS</c> (a file set aside
/// by <see cref="PreserveUnreadable"/>; never touched again). Every change to the disk goes through the
/// store's <see cref="FileSteps"/>. Synchronous; one writer per file, one process per folder (the host
/// holds a <see cref="DataFolderLock"/>).
/// </summary>
public sealed partial class FileStore
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string UnreadableInfix = ".unreadable-";

    private static readonly char[] ForbiddenNameChars = [.. Path.GetInvalidFileNameChars(), '/', '\\'];

    private readonly TimeProvider _clock;
    private readonly FileSteps _steps;

    /// <summary>Files that could not be read nor set aside: this run must not replace or delete them.</summary>
    private readonly HashSet<string> _kept = new(StringComparer.Ordinal);

    /// <param name="root">The folder; created if missing.</param>
    /// <param name="clock">Names set-aside files; the system clock unless a test pins it.</param>
    /// <param name="steps">Performs the changes to the disk; <see cref="FileSteps.Direct"/> unless a test injects faults.</param>
    public FileStore(string root, TimeProvider? clock = null, FileSteps? steps = null)
    {
        Root = Path.GetFullPath(root);
        _clock = clock ?? TimeProvider.System;
        _steps = steps ?? FileSteps.Direct;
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
    /// Removes the file together with its backup and any cut-short temporary. The backup goes first and
    /// the file last, so a process killed part way leaves either the whole file or nothing that a read
    /// with backup fallback could bring back. A missing file is no error; any other failure throws.
    /// </summary>
    public void Delete(string name)
    {
        var path = PathOf(name);
        ThrowIfKept(name);
        Step("delete " + name + BackupSuffix, () => File.Delete(path + BackupSuffix));
        Step("delete " + name + TempSuffix, () => File.Delete(path + TempSuffix));
        Step("delete " + name, () => File.Delete(path));
    }

    /// <summary>
    /// Deletes every <c>*.tmp</c> of the folder: writes cut short by an earlier crash, never read. Only
    /// safe while no other process uses the folder, so the host calls it once the folder's lock is held.
    /// Returns the names removed; one that cannot be removed is left for the next start.
    /// </summary>
    public IReadOnlyList<string> RemoveStaleTemporaries()
    {
        var removed = new List<string>();
        foreach (var path in Directory.EnumerateFiles(Root, "*" + TempSuffix))
        {
            var name = Path.GetFileName(path);
            try
            {
                Step("delete " + name, () => File.Delete(path));
                removed.Add(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A read-only folder is reported once by the write that needs it, not here for each leftover.
            }
        }
        return removed;
    }

    private void ThrowIfKept(string name)
    {
        if (_kept.Contains(name))
            throw new IOException($"{name} could not be read nor set aside, so it is not replaced or deleted in this run.");
    }
}
