/*
 * Checks that PreferencesStore keeps its entries across runs and copes with damaged files and
 * failed saves. The constructor reads the file, so building a second store over the same FileStore
 * stands for the next run. Set and Delete change memory only until Save writes the entries. Log
 * entries are checked too, since problems are reported there and not thrown.
 */
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

namespace Volkara.Platform.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly FileStore _files;
    private readonly MemoryLog _log = new();

    public PreferencesStoreTests()
    {
        _files = new FileStore(_temp.Path);
    }

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Saved_entries_are_read_back_by_the_next_run_and_unsaved_ones_are_not()
    {
        var prefs = new PreferencesStore(_files, _log);
        prefs.Set("Orvel.RiruzUredav.SystemService.SaveData", """{"msaa":1,"name":"ボール \"1\""}""");
        prefs.Set("SAMPLE_USER_DATA", "old");
        prefs.Set("gone", "x");
        prefs.Delete("gone");
        Assert.True(prefs.Save());
        // Set after the last Save, so the next store must not see it.
        prefs.Set("unsaved", "y");

        var next = new PreferencesStore(_files, _log);

        Assert.Equal("""{"msaa":1,"name":"ボール \"1\""}""", next.Get("Orvel.RiruzUredav.SystemService.SaveData"));
        Assert.True(next.Has("SAMPLE_USER_DATA"));
        Assert.False(next.Has("gone"));
        Assert.False(next.Has("unsaved"));
        Assert.Null(next.Get("unsaved"));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// The rows cover cut-off JSON, a root that is not an object, values that are not strings, and
    /// an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":")]
    [InlineData("[\"a\"]")]
    [InlineData("null")]
    [InlineData("{\"a\":1}")]
    [InlineData("{\"a\":null}")]
    [InlineData("")]
    public void An_unreadable_file_is_kept_aside_and_logged_and_the_store_starts_empty(string content)
    {
        // The file has to be in place before the store is built, because loading happens in the
        // constructor.
        File.WriteAllText(_temp.File(PreferencesStore.FileName), content);

        var prefs = new PreferencesStore(_files, _log);

        Assert.False(prefs.Has("a"));
        Assert.False(_files.Exists(PreferencesStore.FileName));
        var kept = Assert.Single(Directory.GetFiles(_temp.Path, "prefs.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(kept));
        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Contains(Path.GetFileName(kept), entry.Message);
    }

    [Fact]
    public void An_unreadable_file_falls_back_to_the_last_good_copy()
    {
        var prefs = new PreferencesStore(_files, _log);
        prefs.Set("group", "RequireNetwork_on");
        prefs.Save();
        // The second save pushes RequireNetwork_on into the backup. The garbage then replaces only
        // the main file, so the value that comes back is the older one.
        prefs.Set("group", "RequireNetwork_off");
        prefs.Save();
        File.WriteAllText(_temp.File(PreferencesStore.FileName), "{garbage");

        var next = new PreferencesStore(_files, _log);

        Assert.Equal("RequireNetwork_on", next.Get("group"));
        // The error reports the unreadable file and the warning the use of the backup.
        Assert.Equal([LogLevel.Error, LogLevel.Warning], _log.Entries.Select(entry => entry.Level));
        Assert.Single(Directory.GetFiles(_temp.Path, "prefs.json.unreadable-*"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_retried_by_the_next_save()
    {
        var prefs = new PreferencesStore(_files, _log);
        prefs.Set("key", "value");
        // A directory under the temporary file's name makes the write fail until it is removed.
        Directory.CreateDirectory(_temp.File(PreferencesStore.FileName + FileStore.TempSuffix));

        Assert.False(prefs.Save());
        Assert.Equal(LogLevel.Error, Assert.Single(_log.Entries).Level);

        Directory.Delete(_temp.File(PreferencesStore.FileName + FileStore.TempSuffix));
        // No Set comes in between, so a failed Save must leave the entries marked as still to be
        // written.
        Assert.True(prefs.Save());
        Assert.Equal("value", new PreferencesStore(_files, _log).Get("key"));
    }
}
