/*
 * Runs the volley benchmark once and checks that it reports 600 frames, 100 balls and a measured
 * time for the aim line.
 */
namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class BattleBenchTests
{
    [Fact]
    public void The_volley_benchmark_times_every_frame_of_the_volley_and_the_aim_line()
    {
        var result = new BattleBenchScenario().Run();

        Assert.Equal(("battle_volley", 600), (result.Scenario, result.Frames));
        Assert.Equal(100, result.Extra["balls"]);
        Assert.True((double)result.Extra["aim_median_ms"] > 0);
    }
}
