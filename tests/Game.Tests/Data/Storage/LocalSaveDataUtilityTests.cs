/*
 * Checks the scrambled save format and the saving, loading and deleting built on it. A file is a
 * 4-byte salt followed by JSON combined with the key and that salt, and a later save keeps the
 * earlier file as a backup. The failure tests damage or block a file on disk, then check both the
 * result and the log, because TryLoad and Save report these failures by returning false or falling
 * back to the backup rather than by throwing.
 */
using System.Buffers.Binary;
using System.Text;
using Orvel.HybridCasual;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

namespace Volkara.Game.Tests.Data.Storage;

public class LocalSaveDataUtilityTests
{
    /// <summary>
    /// 16 bytes, one for each ASCII character; the format test relies on this length when it wraps
    /// the key index.
    /// </summary>
    private static readonly byte[] Key = Encoding.UTF8.GetBytes("Ab3dEf6hIj9lMn2p");

    /// <summary>
    /// The saved JSON lists these fields in the order they are declared, and a test below compares
    /// that text exactly.
    /// </summary>
    private sealed class Sample
    {
        public int number;
        public string text = "";
        public List<int> values = new();
    }

    [Fact]
    public void A_file_is_the_little_endian_salt_then_the_json_under_the_key_xor_the_salt()
    {
        var json = Encoding.UTF8.GetBytes("{\"number\":7}");
        // The salt is passed in so the bytes are predictable. The constant is above int.MaxValue,
        // so the cast needs unchecked to compile.
        var file = LocalSaveDataUtility.Scramble(json, Key, unchecked((int)0xA1B2C3D4));

        Assert.Equal(new byte[] { 0xD4, 0xC3, 0xB2, 0xA1 }, file[..4]);
        // JSON byte i lies at 4 + i, after the salt. For i = 5 it is combined with key byte 5 and
        // salt byte 5 % 4 = 1, which is 0xC3.
        for (var i = 0; i < json.Length; i++)
            Assert.Equal(json[i] ^ Key[i % 16] ^ file[i % 4], file[4 + i]);
        Assert.Equal(json, LocalSaveDataUtility.Unscramble(file, Key));
    }

    [Fact]
    public void Saving_the_same_record_twice_gives_different_files_that_both_load_to_it()
    {
        using var fixture = new PlayerDataFixture();
        var saves = fixture.services.saves;
        var record = new Sample { number = 42, text = "héllo", values = [1, 2, 3] };

        Assert.True(saves.Save(record, "first", Key));
        Assert.True(saves.Save(record, "second", Key));

        var first = File.ReadAllBytes(fixture.PathOf("first"));
        var second = File.ReadAllBytes(fixture.PathOf("second"));
        Assert.NotEqual(first, second);
        // The first four bytes are the salt, so this shows that the files differ there and not
        // just in the text behind it.
        Assert.NotEqual(BinaryPrimitives.ReadInt32LittleEndian(first), BinaryPrimitives.ReadInt32LittleEndian(second));
        foreach (var name in new[] { "first", "second" })
        {
            Assert.True(saves.TryLoad<Sample>(name, Key, out var loaded));
            Assert.Equal((42, "héllo"), (loaded.number, loaded.text));
            Assert.Equal([1, 2, 3], loaded.values);
        }
        Assert.Equal("{\"number\":42,\"text\":\"h\\u00E9llo\",\"values\":[1,2,3]}", fixture.Decode("first", Key));
    }

    /// <summary>
    /// Each case turns the bytes of a good file into damaged ones. Some break the file itself, by
    /// length or key; those made with Scrambled decode properly but hold JSON that does not fit a
    /// Sample.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> HostileFiles => new()
    {
        { "3 bytes", _ => [1, 2, 3] },
        { "salt only", good => good[..4] },
        { "torn write", good => good[..(good.Length / 2)] },
        { "null document", _ => Scrambled("null") },
        { "wrong member type", _ => Scrambled("{\"number\":\"seven\"}") },
        { "fraction for an int", _ => Scrambled("{\"number\":1.5}") },
        { "array document", _ => Scrambled("[1,2]") },
        { "another key", good => LocalSaveDataUtility.Scramble(LocalSaveDataUtility.Unscramble(good, Key), Encoding.UTF8.GetBytes("Zz9yXw8vUt7sRq6p"), 99) },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_file_that_cannot_be_read_is_kept_aside_logged_and_replaced_by_its_backup(string kind, Func<byte[], byte[]> damage)
    {
        using var fixture = new PlayerDataFixture();
        var saves = fixture.services.saves;
        // Two saves are needed: the second moves number 1 into the backup, so restoring 1 proves
        // that the backup was read.
        saves.Save(new Sample { number = 1 }, "data", Key);
        saves.Save(new Sample { number = 2 }, "data", Key);
        var hostile = damage(File.ReadAllBytes(fixture.PathOf("data")));
        File.WriteAllBytes(fixture.PathOf("data"), hostile);

        Assert.True(saves.TryLoad<Sample>("data", Key, out var restored), kind);

        Assert.Equal(1, restored.number);
        var kept = Assert.Single(Directory.GetFiles(fixture.files.Root, "data" + FileStore.UnreadableInfix + "*"));
        Assert.Equal(hostile, File.ReadAllBytes(kept));
        Assert.Contains(fixture.log.Entries, entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("data could not be read (", StringComparison.Ordinal));
        Assert.Contains(new LogEntry(LogLevel.Warning, "data was restored from data.bak."), fixture.log.Entries);

        // The next save writes a fresh file and leaves the kept bytes alone.
        saves.Save(new Sample { number = 3 }, "data", Key);
        Assert.True(saves.TryLoad<Sample>("data", Key, out var next));
        Assert.Equal(3, next.number);
        Assert.Equal(hostile, File.ReadAllBytes(kept));
    }

    [Fact]
    public void An_unreadable_file_without_a_backup_loads_nothing_and_a_missing_file_says_nothing()
    {
        using var fixture = new PlayerDataFixture();
        var saves = fixture.services.saves;

        // The missing file is tried first, while the log is still empty, to show that it is not
        // reported as an error.
        Assert.False(saves.TryLoad<Sample>("data", Key, out _));
        Assert.Empty(fixture.log.Entries);

        File.WriteAllBytes(fixture.PathOf("data"), [1, 2, 3]);
        Assert.False(saves.TryLoad<Sample>("data", Key, out var none));
        Assert.Null(none);
        Assert.Equal(LogLevel.Error, Assert.Single(fixture.log.Entries).Level);
        // The unreadable file no longer counts as the save, because it was moved aside.
        Assert.False(saves.Exists("data"));
    }

    [Fact]
    public void Delete_removes_the_file_and_its_backup_and_ignores_a_missing_file()
    {
        using var fixture = new PlayerDataFixture();
        var saves = fixture.services.saves;
        // Saving twice creates the backup as well, so Delete has both files to remove; the second
        // Delete meets neither.
        saves.Save(new Sample(), "data", Key);
        saves.Save(new Sample(), "data", Key);

        saves.Delete("data");
        saves.Delete("data");

        Assert.False(saves.Exists("data"));
        Assert.False(saves.TryLoad<Sample>("data", Key, out _));
    }

    [Fact]
    public void A_failed_write_is_logged_reported_and_leaves_the_previous_file()
    {
        using var fixture = new PlayerDataFixture();
        var saves = fixture.services.saves;
        saves.Save(new Sample { number = 1 }, "data", Key);
        // A directory in place of the temp file makes the write fail before the real file is
        // replaced, so number 1 is still there to load.
        Directory.CreateDirectory(fixture.PathOf("data" + FileStore.TempSuffix));

        Assert.False(saves.Save(new Sample { number = 2 }, "data", Key));

        Assert.Contains(fixture.log.Entries, entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("data could not be saved", StringComparison.Ordinal));
        Assert.True(saves.TryLoad<Sample>("data", Key, out var kept));
        Assert.Equal(1, kept.number);
    }

    /// <summary>
    /// The fixed salt and the right key make a file that decodes correctly, so what makes it
    /// unreadable is the JSON alone.
    /// </summary>
    private static byte[] Scrambled(string json) => LocalSaveDataUtility.Scramble(Encoding.UTF8.GetBytes(json), Key, 77);
}
