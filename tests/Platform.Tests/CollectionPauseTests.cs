/*
 * Checks that CollectionPause holds off garbage collection for an allocation budget, counts nested
 * holders and recovers when the budget is overrun. Each test ends with the pause released, because
 * the next one starts from that shared state.
 */
using Volkara.Platform.Runtime.Memory;

namespace Volkara.Platform.Tests;

/// <summary>The collection mode is process-wide, so these run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CollectionPauseCollection
{
    public const string Name = "CollectionPause";
}

[Collection(CollectionPauseCollection.Name)]
public class CollectionPauseTests
{
    private const long Budget = 64L * 1024 * 1024;

    [Fact]
    public void Nested_holders_keep_collections_off_until_the_last_one_leaves()
    {
        Assert.True(CollectionPause.Enter(Budget));
        // Read after entering, so a collection made on the way in is not counted. The loop then
        // allocates little more than 1 MB, well inside the 64 MB budget.
        var collections = GC.CollectionCount(0);
        Assert.True(CollectionPause.Enter(Budget));
        for (var i = 0; i < 10_000; i++)
            GC.KeepAlive(new byte[100]);
        CollectionPause.Exit();
        Assert.True(CollectionPause.IsHolding);
        Assert.Equal(collections, GC.CollectionCount(0));
        CollectionPause.Exit();
        Assert.False(CollectionPause.IsHolding);
        // One Exit more than there were Enters must do no harm.
        CollectionPause.Exit();
    }

    [Fact]
    public void Allocating_past_the_size_ends_the_pause_by_itself_and_leaving_then_is_harmless()
    {
        Assert.True(CollectionPause.Enter(1024 * 1024));
        for (var i = 0; i < 200; i++)
            GC.KeepAlive(new byte[64 * 1024]);
        // The loop has already allocated 12.5 MB against a budget of 1 MB; this adds another 32
        // MB.
        GC.KeepAlive(new byte[32 * 1024 * 1024]);
        Assert.False(CollectionPause.IsHolding);

        CollectionPause.Exit();

        Assert.False(CollectionPause.IsHolding);
        // Entering again shows that the overrun left no stale holder behind.
        Assert.True(CollectionPause.Enter(Budget));
        CollectionPause.Exit();
    }
}
