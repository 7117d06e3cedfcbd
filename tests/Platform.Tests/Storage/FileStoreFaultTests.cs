/*
 * Checks what FileStore leaves on disk when its file steps fail, stop or are refused, and how
 * reading recovers from damaged files. FaultingFileSteps counts the changes a store makes and
 * applies a fault at a chosen step number, so the exact order of steps matters to these tests. A
 * second store without faults then reads the same folder, as a new run would. Unreadable files are
 * renamed with the clock's ticks rather than lost, and the backup is tried next.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

namespace Volkara.Platform.Tests.Storage;

/// <summary>The store under failing, stopping and read-only file steps, and files that exist but cannot be read.</summary>
public sealed class FileStoreFaultTests : IDisposable
{
    /// <summary>
    /// These ticks become the suffix of set-aside names, such as
    /// save.unreadable-638000000000000000, so the tests can expect exact names.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTimeOffset(638_000_000_000_000_000, TimeSpan.Zero));

    private readonly TempFolder _temp = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _temp.Dispose();

    private FileStore Store(FileSteps? steps = null) => new(_temp.Path, Clock, steps);

    /// <summary>
    /// The parser handed to TryReadRecovering: text is valid if it starts with '{', and the problem
    /// it returns ends up in the log message.
    /// </summary>
    private static bool ParseText(byte[] bytes, [NotNullWhen(true)] out string? text, out string problem)
    {
        text = Encoding.UTF8.GetString(bytes);
        problem = text.StartsWith('{') ? "" : "not an object";
        if (problem.Length == 0)
            return true;
        text = null;
        return false;
    }

    /// <summary>
    /// Lists folders as well as files, in ordinal order, because the file system promises none.
    /// </summary>
    private string[] Files() => [.. Directory.GetFileSystemEntries(_temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    [Fact]
    public void Every_change_is_one_numbered_step_and_the_backup_goes_before_the_file()
    {
        var steps = new FaultingFileSteps();
        var store = Store(steps);

        store.WriteText("run", "{1}");
        store.WriteText("run", "{2}");
        store.Delete("run");

        // The first write has nothing to back up, so it moves; the second replaces and keeps the
        // old text as run.bak. Delete takes the backup first: if it stopped with only the backup
        // left, the next read would bring the deleted data back.
        Assert.Equal(["write run.tmp", "move run.tmp to run", "write run.tmp", "replace run", "delete run.bak", "delete run.tmp", "delete run"], steps.Descriptions);
    }

    // Step 3 is the second write's temporary, 4 its rename, 5 to 7 the delete.
    [Theory]
    [InlineData(FileStepFault.Stop, 3, "{1}", null)]
    [InlineData(FileStepFault.Stop, 4, "{1}", null)]
    [InlineData(FileStepFault.Stop, 5, "{2}", "{1}")]
    [InlineData(FileStepFault.Stop, 6, "{2}", null)]
    [InlineData(FileStepFault.Stop, 7, "{2}", null)]
    [InlineData(FileStepFault.Fail, 4, null, null)]
    [InlineData(FileStepFault.Fail, 7, "{2}", null)]
    public void A_stop_freezes_the_disk_at_its_step_and_a_failure_leaves_a_whole_copy(FileStepFault fault, int step, string? file, string? backup)
    {
        // A stop at step 4 leaves {2} in the temporary only, so {1} is read. A stop at 5 comes
        // after the replace: {2}, with {1} as backup. A failure at 4 spoils only the write, and
        // the delete that follows still removes everything, hence null for both. A failure at 7
        // comes when the backup is already gone but the file is not.
        var store = Store(new FaultingFileSteps(step, fault));

        store.WriteText("run", "{1}");
        var failures = 0;
        // Each change is caught by itself, so the delete runs even after a failed write. A stop
        // raises no exception, which is why it counts no failures.
        foreach (var change in new Action[] { () => store.WriteText("run", "{2}"), () => store.Delete("run") })
        {
            try
            {
                change();
            }
            catch (IOException)
            {
                failures++;
            }
        }

        Assert.Equal(fault == FileStepFault.Fail ? 1 : 0, failures);
        // An ordinary IOException must not switch the store to read-only; only refused access does
        // that.
        Assert.False(store.IsReadOnly);
        var reader = Store();
        Assert.Equal(file != null, reader.TryReadRecovering<string>("run", ParseText, _log, out var read));
        Assert.Equal(file, read);
        Assert.Equal(backup, reader.ReadBackupBytes("run") is { } bytes ? Encoding.UTF8.GetString(bytes) : null);
    }

    [Fact]
    public void A_read_only_folder_is_reported_once_and_every_change_throws()
    {
        var store = Store(new FaultingFileSteps(fault: FileStepFault.ReadOnly));
        var reports = 0;
        store.BecameReadOnly += () => reports++;

        Assert.Throws<UnauthorizedAccessException>(() => store.WriteText("save", "x"));
        Assert.Throws<UnauthorizedAccessException>(() => store.Delete("save"));

        Assert.True(store.IsReadOnly);
        // Both changes were refused, but the event is raised only when the state changes.
        Assert.Equal(1, reports);
        Assert.False(store.CheckWritable());
        // A store without the fault can write to the same folder, so the refusal came from the
        // injected steps and not from the disk.
        Assert.True(Store().CheckWritable());
    }

    [Fact]
    public void A_folder_in_place_of_a_file_is_set_aside_and_its_backup_read()
    {
        // A folder under the file's name exists but cannot be read as a file, which differs from a
        // missing file.
        Directory.CreateDirectory(_temp.File("save"));
        File.WriteAllText(_temp.File("save.bak"), "{good}");
        var store = Store();

        Assert.True(store.TryReadRecovering<string>("save", ParseText, _log, out var read));

        Assert.Equal("{good}", read);
        Assert.True(Directory.Exists(_temp.File("save.unreadable-638000000000000000")));
        Assert.Contains(new LogEntry(LogLevel.Error, "save could not be read (a folder stands in its place); it was kept as save.unreadable-638000000000000000."), _log.Entries);
        Assert.Contains(new LogEntry(LogLevel.Warning, "save was restored from save.bak."), _log.Entries);
        // Setting the folder aside freed the name, so normal writing works again.
        store.WriteText("save", "{new}");
        Assert.Equal("{new}", store.ReadText("save"));
    }

    [Fact]
    public void A_backup_that_does_not_parse_is_set_aside_too_so_later_writes_cannot_replace_it()
    {
        File.WriteAllText(_temp.File("save"), "torn");
        File.WriteAllText(_temp.File("save.bak"), "torn too");
        var store = Store();

        Assert.False(store.TryReadRecovering<string>("save", ParseText, _log, out _));
        // Two writes are needed: the second turns {1} into save.bak, which would have overwritten
        // the damaged backup had it kept that name.
        store.WriteText("save", "{1}");
        store.WriteText("save", "{2}");

        Assert.Equal(["save", "save.bak", "save.bak.unreadable-638000000000000000", "save.unreadable-638000000000000000"], Files());
        Assert.Equal("torn too", File.ReadAllText(_temp.File("save.bak.unreadable-638000000000000000")));
    }

    [Fact]
    public void A_file_that_cannot_be_read_nor_set_aside_is_neither_replaced_nor_deleted_in_that_run()
    {
        File.WriteAllText(_temp.File("save"), "torn");
        // The store's first change here is the rename that sets the torn file aside, so failing
        // step 1 leaves the file in place.
        var store = Store(new FaultingFileSteps(1, FileStepFault.Fail));

        Assert.False(store.TryReadRecovering<string>("save", ParseText, _log, out _));

        // The torn file is the only copy left, so the store refuses to touch that name from now
        // on, even though later steps would succeed.
        Assert.Throws<IOException>(() => store.WriteText("save", "{new}"));
        Assert.Throws<IOException>(() => store.Delete("save"));
        Assert.Equal("torn", File.ReadAllText(_temp.File("save")));
        Assert.Contains(_log.Entries, entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("save could not be read (not an object) and could not be set aside (", StringComparison.Ordinal));
    }

    [Fact]
    public void Stale_temporaries_are_removed_and_nothing_else()
    {
        foreach (var name in new[] { "save", "save.tmp", "prefs.json.tmp", "save.bak" })
            File.WriteAllText(_temp.File(name), name);

        var removed = Store().RemoveStaleTemporaries();

        Assert.Equal(["prefs.json.tmp", "save.tmp"], removed.Order(StringComparer.Ordinal));
        Assert.Equal(["save", "save.bak"], Files());
    }
}
