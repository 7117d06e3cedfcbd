/*
 * Checks that only one holder at a time gets the lock on a data folder. Acquire does not throw on
 * refusal; IsHeld and InUseElsewhere tell the outcomes apart, and disposing the lock frees the
 * folder.
 */
using Volkara.Platform.Storage;

namespace Volkara.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        using (var first = DataFolderLock.Acquire(_temp.Path))
        {
            using var second = DataFolderLock.Acquire(_temp.Path);

            Assert.True(first.IsHeld);
            Assert.False(first.InUseElsewhere);
            Assert.False(second.IsHeld);
            Assert.True(second.InUseElsewhere);
        }

        // The lock file stays behind and means nothing by itself, as after a killed process.
        Assert.True(File.Exists(_temp.File(DataFolderLock.FileName)));
        using var third = DataFolderLock.Acquire(_temp.Path);
        Assert.True(third.IsHeld);
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_file_is_not_refused()
    {
        // The folder does not exist, so no lock is held, yet nobody else is using it either;
        // callers must check both flags.
        using var missing = DataFolderLock.Acquire(_temp.File("gone"));

        Assert.False(missing.IsHeld);
        Assert.False(missing.InUseElsewhere);
    }
}
