/*
 * Runs the tween benchmark scenario once and checks its frame count, tween count and zero
 * allocation per frame, alone so that parallel tests cannot disturb the byte count.
 */
using Volkara.Platform.Bench;
using Volkara.Platform.Tweening;

namespace Volkara.Platform.Tests.Bench;

[Collection(AllocationCollection.Name)]
public class TweenBenchScenarioTests
{
    [Fact]
    public void Bench_scenario_measures_600_frames_of_1000_tweens_without_allocating()
    {
        var result = new TweenBenchScenario().Run();

        Assert.Equal(("tweens", 600), (result.Scenario, result.Frames));
        Assert.True((int)result.Extra["tweens"] >= 1000);
        Assert.Equal(0, result.AllocBytesPerFrame);
    }
}
