/*
 * Plays a script against a live battle and compares the level dumped before and after one shot.
 * BattleAutomation.Register has to come before the first Advance, since it adds the battle's
 * commands to the runner. The test itself turns the loop, with one Advance and then one frame,
 * until the script stops running.
 */
using System.Text.Json;
using Volkara.Platform.Hosting.Automation;

namespace Volkara.Game.Tests.Battle;

[Collection(BattleCollection.Name)]
public class BattleAutomationTests
{
    [Fact]
    public void A_scripted_shot_lowers_enemy_hit_points_advances_the_wave_and_dumps_the_level()
    {
        using var battle = new BattleFixture();
        battle.Start();
        var output = new StringWriter();
        var script = "wait-until level.state=ReadyToShoot 5\ndump\nshoot 0.4 -3\nwait-until level.state=ReadyToShoot 60\ndump\n";
        var runner = new ScriptRunner(battle.runtime, new ScriptSource(new StringReader(script), blocking: true), output);
        BattleAutomation.Register(runner, battle.runtime);

        for (var frame = 0; runner.Advance() == ScriptState.Running; frame++)
        {
            // The limit is 4,200 frames, or 70 s at 60 per second: more than the 5 s and 60 s that
            // the two waits may take together.
            Assert.True(frame < 60 * 70, "the script did not finish");
            battle.Run(1);
        }

        // Each dump is one line of JSON, so the first line is the state before the shot and the
        // second the state after it.
        var dumps = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("level")).ToArray();
        var (before, after) = (dumps[0], dumps[1]);
        Assert.Equal(1, before.GetProperty("wave").GetInt32());
        Assert.Equal(2, after.GetProperty("wave").GetInt32());
        Assert.Equal("ReadyToShoot", after.GetProperty("state").GetString());
        Assert.Equal(["2@1", "9@1", "6@1", "7@1"], before.GetProperty("roster").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(0, after.GetProperty("inFlight").GetInt32());
        Assert.Equal(20, after.GetProperty("bossWave").GetInt32());
        var castle = after.GetProperty("castleHp").GetInt32();
        Assert.InRange(castle, 1, after.GetProperty("castleMaxHp").GetInt32());
        // One damaged survivor is enough; enemies that were destroyed are not needed for the
        // proof.
        Assert.Contains(after.GetProperty("enemies").EnumerateArray(), enemy => enemy.GetProperty("hp").GetInt32() < enemy.GetProperty("maxHp").GetInt32());
    }
}
