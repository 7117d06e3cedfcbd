namespace Volkara.Platform.Storage;

/// <summary>
/// One game per data folder: an exclusive operating-system lock on <c>volkara.lock</c> in the folder,
/// held for the life of the process. The lock belongs to the open file, so a killed or crashed process
/// never leaves a stale lock behind; the file itself stays and means nothing. On Unix the runtime takes
/// the lock with flock when a file is opened without sharing, and it conflicts within one process too.
/// A folder where the lock file cannot be made (read-only) is not locked: nothing can be written there,
/// so two games on it cannot overwrite each other.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "volkara.lock";

    private FileStream? _file;

    private DataFolderLock(FileStream? file, bool inUseElsewhere)
    {
        _file = file;
        InUseElsewhere = inUseElsewhere;
    }

    /// <summary>Another process (or another open game in this one) holds the folder; this one must write nothing.</summary>
    public bool InUseElsewhere { get; }

    /// <summary>Whether this process holds the lock.</summary>
    public bool IsHeld => _file != null;

    /// <summary>Takes the folder's lock, creating the lock file if needed; never throws for a folder in use or read-only.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), inUseElsewhere: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Held elsewhere, or a folder or file that cannot be written: opening for reading tells them apart.
            return AcquireReadOnly(path);
        }
    }

    /// <summary>A lock file that is there but cannot be written still takes the lock when opened for reading.</summary>
    private static DataFolderLock AcquireReadOnly(string path)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), inUseElsewhere: false);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, inUseElsewhere: false);
        }
        catch (IOException)
        {
            return new DataFolderLock(null, inUseElsewhere: true);
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
