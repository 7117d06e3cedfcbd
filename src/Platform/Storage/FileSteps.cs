namespace Volkara.Platform.Storage;

/// <summary>
/// The changes a <see cref="FileStore"/> makes to the disk, one call per step (write a temporary, rename it
/// over a file, delete a file, set one aside), so that a test can make any one step fail, as a full disk
/// or a revoked permission would, or stop every step from one onwards, as a kill of the process would.
/// Reads are not steps: a killed process reads nothing more, and unreadable files are made on the disk.
/// The probe for a read-only folder belongs here too, so a test can stand in for one without a mount.
/// The store asks before each step; the base class lets every one through.
/// </summary>
public class FileSteps
{
    /// <summary>Lets every step through; shared, since it holds no state.</summary>
    public static readonly FileSteps Direct = new();

    /// <summary>
    /// Asked just before a step, described as "verb file" (for example "delete vostramgd.bak"): true to
    /// perform it, false to skip it silently; a throw stands for the step's own failure.
    /// </summary>
    public virtual bool Allow(string description) => true;

    /// <summary>Whether a new file can be made in the folder now: one is made and dropped at once.</summary>
    public virtual bool CanCreateFiles(string folder)
    {
        var probe = Path.Combine(folder, ".write-probe-" + Environment.ProcessId + FileStore.TempSuffix);
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
