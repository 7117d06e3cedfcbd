/*
 * Runs the game headless from a script text and judges it by exit code, error text and dumped
 * state. Run gives a script its own data directory and adds the Quiet settings; the tap code test
 * builds its own arguments, since it needs one assignment and an empty script. Bad input of either
 * kind must end with exit code 2.
 */
using System.Text.Json;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.Services.Debug;

[Collection(StaticStateCollection.Name)]
public class DebugAutomationTests
{
    private static readonly string[] Quiet = ["--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer];

    /// <summary>
    /// Both error cases embed this text, so renaming, adding or reordering a menu button means
    /// changing it here too.
    /// </summary>
    private const string AllButtons = "'Boss Appear', 'Level Clear', 'Unlock New Level', 'Create Ball', 'Create All Chara Ball', 'Reorder Ball', " +
        "'Skip Turn', 'Switch Speed: 1x/5x', 'Unlock All Chara', 'Add All Piece And Coin'";

    private static CommandRun Run(string script)
    {
        using var data = new TempDataDir();
        return CommandRun.Of(script, ["--headless", "--script", "-", "--data-dir", data.Path, .. Quiet]);
    }

    [Theory]
    [InlineData("debug\n", "line 1: debug expects the name of a debug menu button (" + AllButtons + ").")]
    [InlineData("wait 0.1\ndebug Boss  Appears\n", "line 2: debug knows no button 'Boss Appears' (buttons: " + AllButtons + ").")]
    public void Debug_names_a_button_of_the_menu_or_fails_with_the_list_of_names(string script, string message)
    {
        var run = Run(script);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Error);
    }

    [Fact]
    public void Debug_presses_the_named_button_in_the_running_battle_whatever_its_case_and_spacing()
    {
        // The second wait holds back the speed press and the dump until the level is ready again
        // after the boss press.
        var run = Run("wait-until level.state=ReadyToShoot 20\ndebug boss   APPEAR\nwait-until level.state=ReadyToShoot 20\ndebug switch speed: 1x/5x\ndump\n");

        Assert.Equal(0, run.ExitCode);
        // Trim removes the final newline, so the last piece of the split is the dump line.
        var dump = JsonDocument.Parse(run.Output.Trim().Split('\n')[^1]).RootElement;
        Assert.Equal(5, dump.GetProperty("timeScale").GetDouble());
        Assert.Contains(dump.GetProperty("level").GetProperty("enemies").EnumerateArray(), enemy => enemy.GetProperty("boss").GetBoolean());
    }

    [Theory]
    [InlineData("debug.menuPassword=12a")]
    [InlineData("debug.mediationDebuggerPassword=0123")]
    public void A_tap_code_of_other_than_the_digits_1_to_9_stops_the_run_with_a_usage_error(string assignment)
    {
        using var data = new TempDataDir();

        var run = CommandRun.Of("", "--headless", "--script", "-", "--data-dir", data.Path, "--set", assignment);

        Assert.Equal(2, run.ExitCode);
        // Looks for the setting's name alone, the part before '=', so the wording of the error may
        // change.
        Assert.Contains(assignment.Split('=')[0], run.Error);
    }
}
