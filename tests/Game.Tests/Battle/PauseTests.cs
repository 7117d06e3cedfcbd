/*
 * Plays whole headless runs of the game from a command script and checks what pausing does to the
 * views, the time scale and game time. Dumps runs a script and returns one JSON element for each
 * dump command in it, in script order, and the tests compare those snapshots. A pause stops game
 * time, so scripts use wait-real while one is open and plain wait only while the game is moving.
 */
using System.Text.Json;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.Battle;

/// <summary>
/// xUnit runs the classes of one collection one after another, not in parallel; ResultScreenTests
/// belongs to this one too.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class PauseTests
{
    private static readonly string[] Quiet = ["--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer];

    private static List<JsonElement> Dumps(string script, TempDataDir data)
    {
        // The added first line lets each script start with a battle that is ready to shoot, and
        // gives up after 10 seconds.
        var run = CommandRun.Of("wait-until level.state=ReadyToShoot 10\n" + script, ["--headless", "--script", "-", "--data-dir", data.Path, .. Quiet]);
        Assert.True(run.ExitCode == 0, run.Error);
        // Each non-empty output line is parsed as a JSON document, so any other text on standard
        // output would fail the test here.
        return run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement).ToList();
    }

    private static string[] Views(JsonElement dump) => dump.GetProperty("views").EnumerateArray().Select(v => v.GetString()!).ToArray();

    [Fact]
    public void Esc_in_a_volley_holds_game_time_and_Esc_again_resumes_at_the_speed_it_had()
    {
        using var data = new TempDataDir();

        // The speed-up comes 12 s of real time into a volley, while the pause is open; it waits for the resume.
        var dumps = Dumps("shoot 0.3 1\nwait 0.5\nkey Escape\nwait-real 0.5\ndump\nwait-real 13\ndump\nkey Escape\nwait-real 0.5\ndump\n", data);

        Assert.Equal(["MainScene", "PauseView"], Views(dumps[0]));
        Assert.Equal(0f, dumps[0].GetProperty("timeScale").GetSingle());
        // Thirteen real seconds lie between these two dumps, yet game time and the number of balls
        // in flight must not change.
        Assert.Equal(dumps[0].GetProperty("time").GetDouble(), dumps[1].GetProperty("time").GetDouble());
        Assert.Equal(dumps[0].GetProperty("level").GetProperty("inFlight").GetInt32(), dumps[1].GetProperty("level").GetProperty("inFlight").GetInt32());
        Assert.Equal(["MainScene"], Views(dumps[2]));
        // The scale is 3 and not 1 because the speed-up fell due during the pause. Had it been
        // applied at once, it would have replaced the 0 and set the paused game moving.
        Assert.Equal(3f, dumps[2].GetProperty("timeScale").GetSingle());
        Assert.True(dumps[2].GetProperty("time").GetDouble() > dumps[1].GetProperty("time").GetDouble());
    }

    [Fact]
    public void The_dashboard_button_pauses_options_open_over_the_pause_and_Esc_closes_them_first_then_the_pause()
    {
        using var data = new TempDataDir();

        var dumps = Dumps("click PauseButton\nwait-real 0.3\nclick PauseOptionsButton\nwait-real 0.3\ndump\nkey Escape\nwait-real 0.3\ndump\nkey Escape\nwait-real 0.3\ndump\n", data);

        // The order counts: the battle comes first and the top-most view last, and each Esc
        // removes only the last one.
        Assert.Equal(["MainScene", "PauseView", "OptionsView"], Views(dumps[0]));
        Assert.Equal(["MainScene", "PauseView"], Views(dumps[1]));
        Assert.Equal(["MainScene"], Views(dumps[2]));
        Assert.Equal(1f, dumps[2].GetProperty("timeScale").GetSingle());
    }

    [Fact]
    public void Home_asks_first_and_staying_keeps_the_pause_while_leaving_opens_the_home_screen_at_normal_speed()
    {
        using var data = new TempDataDir();

        // The closing wait runs in game time, so it also relies on the clock moving again once the
        // battle has been left.
        var dumps = Dumps("key Escape\nwait-real 0.3\nclick PauseHomeButton\nwait-real 0.5\nclick CancelButton\nwait-real 0.5\ndump\n"
            + "click PauseHomeButton\nwait-real 0.5\nclick OkButton\nwait-until view!=PauseView 5\nwait 1\ndump\n", data);

        Assert.Equal(["MainScene", "PauseView"], Views(dumps[0]));
        Assert.DoesNotContain("MainScene", Views(dumps[1]));
        Assert.DoesNotContain("PauseView", Views(dumps[1]));
        Assert.Equal(1f, dumps[1].GetProperty("timeScale").GetSingle());
    }

    [Fact]
    public void Esc_over_a_decided_level_opens_no_pause()
    {
        using var data = new TempDataDir();

        // Esc is sent only after the clear screen is up, so the key meets a level that is already
        // decided.
        var dumps = Dumps("debug Level Clear\nwait-until view=UILevelClearView 30\nkey Escape\nwait-real 0.5\ndump\n", data);

        Assert.DoesNotContain("PauseView", Views(dumps[0]));
    }
}
