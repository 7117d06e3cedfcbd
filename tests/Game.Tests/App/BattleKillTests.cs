/*
 * Plays a battle past its first turn, kills the process at a chosen moment and starts a second run
 * on the same data folder. The level dumps of both runs are reduced to wave, roster and rewards,
 * which must be equal if the battle resumes at the start of the interrupted turn.
 */
using System.Text.Json;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.App;

/// <summary>The app killed in the middle of a battle and launched again on the same data folder.</summary>
[Collection(StaticStateCollection.Name)]
public class BattleKillTests
{
    private const string Ready = "wait-until level.state=ReadyToShoot 20\n";
    /// <summary>
    /// Plays one full turn, so the kill falls in a later one and a restart of the whole battle
    /// would be noticed.
    /// </summary>
    private const string FirstTurn = Ready + "shoot 0.3 -3\nwait-until level.state=ReadyToShoot 60\n";

    private static string[] Args(TempDataDir data) =>
        ["--headless", "--script", "-", "--data-dir", data.Path, "--seed", "3", "--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer];

    private static List<JsonElement> Dumps(CommandRun run)
    {
        Assert.Equal(0, run.ExitCode);
        // Clone detaches the level from its JsonDocument, so it can outlive the parsing.
        return run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("level").Clone()).ToList();
    }

    /// <summary>
    /// A tuple of an int and strings compares by value, so one Equal covers all three; rewards must
    /// match as raw JSON text.
    /// </summary>
    private static (int Wave, string Roster, string Rewards) TurnStart(JsonElement level) =>
        (level.GetProperty("wave").GetInt32(), string.Join(" ", level.GetProperty("roster").EnumerateArray().Select(ball => ball.GetString())), level.GetProperty("rewards").GetRawText());

    [Theory]
    [InlineData("dump\nshoot 0.3 -3\nwait 0.6\n")]
    [InlineData("shoot 0.3 -3\nwait-until level.state=EnemyMove 60\ndump\n")]
    public void A_battle_killed_during_a_volley_or_the_turn_close_resumes_at_the_start_of_its_turn(string beforeKill)
    {
        using var data = new TempDataDir();
        var killed = Dumps(CommandRun.Of(FirstTurn + beforeKill + "kill\n", Args(data)));

        var resumed = Dumps(CommandRun.Of(Ready + "dump\nquit\n", Args(data)));

        var turnStart = TurnStart(killed[0]);
        // Rules out a pass in which both runs merely show wave 1.
        Assert.InRange(turnStart.Wave, 2, 3);
        Assert.Equal(turnStart, TurnStart(resumed[0]));
    }
}
