/*
 * Warms up a mixed tween workload, then requires that 300 more frames allocate no bytes on the
 * current thread.
 */
using Volkara.Platform.Tweening;

namespace Volkara.Platform.Tests.Tweening;

[Collection(AllocationCollection.Name)]
public class TweenAllocationTests
{
    [Fact]
    public void Hundred_running_tweens_and_a_stream_of_new_punches_allocate_nothing_per_frame()
    {
        var f = new TweenFixture();
        var workload = new MixedTweenWorkload(f.Runtime, f.Tweens, tweenCount: 100, newPunchesPerFrame: 1);
        // First-use costs, such as JIT compilation, fall in these uncounted frames.
        for (var i = 0; i < 120; i++)
            workload.RunFrame(i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            workload.RunFrame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // An idle workload would also allocate nothing, so activity is checked first.
        Assert.True(workload.SequenceCallbacks > 0);
        Assert.Equal(101, f.Tweens.ActiveCount);
        Assert.Equal(0, allocated);
    }
}
