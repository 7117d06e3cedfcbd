namespace Volkara.Platform.Storage;

public sealed partial class FileStore
{
    /// <summary>
    /// Raised once, the first time the folder is found not to take new files (a read-only folder or
    /// disk, or one whose permissions were taken away), so the game can tell the player once that
    /// progress is not being kept. Later failures are only thrown to their callers.
    /// </summary>
    public event Action? BecameReadOnly;

    /// <summary>Whether the folder was found not to take new files in this run.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>
    /// Whether the folder takes new files now (see <see cref="FileSteps.CanCreateFiles"/>). A failure marks
    /// the store read-only and raises <see cref="BecameReadOnly"/> the first time.
    /// </summary>
    public bool CheckWritable()
    {
        if (IsReadOnly)
            return false;
        if (_steps.CanCreateFiles(Root))
            return true;
        IsReadOnly = true;
        BecameReadOnly?.Invoke();
        return false;
    }

    /// <summary>One change to the disk: if the steps allow it, and a failure checks whether the folder still takes files.</summary>
    private void Step(string description, Action step)
    {
        try
        {
            if (_steps.Allow(description))
                step();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CheckWritable();
            throw;
        }
    }
}
