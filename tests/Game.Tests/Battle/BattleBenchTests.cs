/*
 * Runs the volley benchmark once and checks that its result has the expected name, frame count and
 * ball count and that each timed phase was really measured, without setting any speed limit.
 */
namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class BattleBenchTests
{
    [Fact]
    public void The_volley_benchmark_times_the_shot_frame_the_triple_speed_phase_and_the_aim_line()
    {
        var result = BattleBenchScenario.Volley().Run();

        Assert.Equal(("battle_volley", BattleBenchScenario.VolleyFrames), (result.Scenario, result.Frames));
        Assert.Equal(100, result.Extra["balls"]);
        Assert.True((double)result.Extra["shot_frame_ms"] > 0);
        Assert.True((int)result.Extra["x3_frames"] > 0, "the volley never reached triple speed");
        Assert.True((double)result.Extra["aim_median_ms"] > 0);
    }
}
