/*
 * Checks FileStore against real files in a temp folder, looking at the disk directly where its own
 * reads would not show enough. A write goes to a .tmp file that is then renamed over the target,
 * and the previous content stays as .bak. The tests plant stray or blocking files under those
 * names to imitate crashes and failures. The rest covers reads, deletion, setting unreadable files
 * aside and refusing names.
 */
using System.Text;
using Volkara.Platform.Storage;

namespace Volkara.Platform.Tests.Storage;

public sealed class FileStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly FileStore _store;

    public FileStoreTests()
    {
        // The fixed clock makes the tick count in the names of set-aside files predictable.
        _store = new FileStore(_temp.Path, new FixedClock(new DateTimeOffset(638_000_000_000_000_000, TimeSpan.Zero)));
    }

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_write_replaces_the_file_and_keeps_the_previous_one_as_backup()
    {
        _store.WriteText("save", "first");
        _store.WriteBytes("save", "second"u8);

        Assert.Equal("second", _store.ReadText("save"));
        Assert.Equal("first"u8.ToArray(), _store.ReadBackupBytes("save"));
        Assert.False(File.Exists(_temp.File("save.tmp")));
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_old_file_readable_and_the_stray_temporary_is_overwritten()
    {
        _store.WriteText("save", "old");
        // Imitates a run that stopped while writing: the temporary is incomplete and the rename
        // has not happened.
        File.WriteAllText(_temp.File("save.tmp"), "half writ");

        Assert.Equal("old", _store.ReadText("save"));

        _store.WriteText("save", "new");
        Assert.Equal("new", _store.ReadText("save"));
        Assert.Equal("old", Encoding.UTF8.GetString(_store.ReadBackupBytes("save")!));
        Assert.False(File.Exists(_temp.File("save.tmp")));
    }

    [Fact]
    public void With_only_the_backup_left_the_fallback_read_returns_it()
    {
        File.WriteAllText(_temp.File("save.bak"), "last good");
        // The temporary may be cut short, so no read may return it, even when the main file is
        // gone.
        File.WriteAllText(_temp.File("save.tmp"), "maybe incomplete");

        Assert.False(_store.Exists("save"));
        Assert.Null(_store.ReadBytes("save"));
        Assert.Equal("last good"u8.ToArray(), _store.ReadBytesOrBackup("save"));

        _store.WriteText("save", "fresh");
        Assert.Equal("fresh", _store.ReadText("save"));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file()
    {
        _store.WriteText("save", "kept");
        // A directory under the temporary's name makes the write fail before the target is
        // touched.
        Directory.CreateDirectory(_temp.File("save.tmp"));

        Assert.ThrowsAny<Exception>(() => _store.WriteText("save", "lost"));

        Assert.Equal("kept", _store.ReadText("save"));
    }

    [Fact]
    public void Delete_removes_the_backup_too_so_a_deleted_file_does_not_come_back()
    {
        _store.WriteText("run", "one");
        _store.WriteText("run", "two");
        File.WriteAllText(_temp.File("run.tmp"), "stray");

        _store.Delete("run");
        // The second call shows that deleting a missing file is no error.
        _store.Delete("run");

        Assert.Null(_store.ReadBytesOrBackup("run"));
        Assert.Empty(Directory.GetFiles(_temp.Path));
    }

    [Fact]
    public void Reads_of_missing_files_give_null_and_text_skips_a_byte_order_mark()
    {
        File.WriteAllBytes(_temp.File("bom.json"), [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);

        Assert.Null(_store.ReadBytes("missing"));
        Assert.Null(_store.ReadText("missing"));
        Assert.Null(_store.ReadBackupBytes("missing"));
        Assert.Equal("{}", _store.ReadText("bom.json"));
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside_under_the_current_ticks_with_its_bytes_intact()
    {
        File.WriteAllBytes(_temp.File("save"), [1, 2, 3]);
        File.WriteAllBytes(_temp.File("save.bak"), [9]);

        var kept = _store.PreserveUnreadable("save");
        // The clock still shows the same tick, so the second file finds its name taken and gets
        // the next number, ending in 1 instead of 0.
        File.WriteAllBytes(_temp.File("save"), [4]);
        var keptAgain = _store.PreserveUnreadable("save");

        Assert.Equal("save.unreadable-638000000000000000", kept);
        Assert.Equal("save.unreadable-638000000000000001", keptAgain);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(_temp.File(kept!)));
        Assert.False(_store.Exists("save"));
        // Only the main file is moved; the backup must stay available for a fallback read.
        Assert.Equal([9], _store.ReadBackupBytes("save"));
        Assert.Null(_store.PreserveUnreadable("save"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\b")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        // Reads and writes both check the name, so neither can reach outside the folder.
        Assert.Throws<ArgumentException>(() => _store.WriteText(name, "x"));
        Assert.Throws<ArgumentException>(() => _store.ReadBytes(name));
    }
}
