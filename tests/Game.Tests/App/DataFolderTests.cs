/*
 * Runs scripted headless games against a data folder that is locked, read-only or littered with
 * leftover temporaries. Each test compares what the run reports with what the folder holds
 * afterwards. Args supplies the same seed and offline settings to every run, and Snapshot captures
 * the folder's contents for comparison.
 */
using System.Text.Json;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Hosting;
using Volkara.Platform.Storage;

namespace Volkara.Game.Tests.App;

/// <summary>The data folder shared with another game, or refusing every write.</summary>
[Collection(StaticStateCollection.Name)]
public class DataFolderTests
{
    /// <summary>
    /// Fires one real shot, then clears the level by debug command, so the win does not depend on
    /// how the battle goes.
    /// </summary>
    private const string Win = "wait-until level.state=ReadyToShoot 20\nshoot 0.3 -3\nwait-until level.state=ReadyToShoot 60\n"
        + "debug Level Clear\nwait-until view=UILevelClearView 30\nwait 1\ndump\nquit\n";

    private static string[] Args(TempDataDir data) =>
        ["--headless", "--script", "-", "--data-dir", data.Path, "--seed", "3", "--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer];

    [Fact]
    public void A_second_game_on_a_folder_in_use_writes_nothing_and_exits_1_saying_so()
    {
        using var data = new TempDataDir();
        Assert.Equal(0, CommandRun.Of("quit\n", Args(data)).ExitCode);
        // Taken after a complete run, so the folder already holds files that a refused game could
        // disturb.
        var before = Snapshot(data.Path);

        CommandRun refused;
        // The test itself holds the lock as the other game would; leaving the block releases it,
        // which lets the last run below succeed on the same folder.
        using (DataFolderLock.Acquire(data.Path))
            refused = CommandRun.Of("quit\n", Args(data));

        Assert.Equal(GameLauncher.ExitFailure, refused.ExitCode);
        Assert.Equal("[error] Volkara is already running with this data folder.\n", refused.Error);
        Assert.Equal(before, Snapshot(data.Path));
        Assert.Equal(0, CommandRun.Of("quit\n", Args(data)).ExitCode);
    }

    [Fact]
    public void A_read_only_folder_is_played_to_a_win_with_one_notice_and_no_crash()
    {
        using var data = new TempDataDir();
        var game = VolkaraCommand.Definition.WithFileSteps(new FaultingFileSteps(fault: FileStepFault.ReadOnly));

        var run = CommandRun.OfGame(game, Win, [.. Args(data), "--set", "headless.render=false"]);

        // Passing the error text as the message shows why the run failed, which a bare exit code
        // would not.
        Assert.True(run.ExitCode == 0, run.Error);
        var dump = JsonDocument.Parse(run.Output).RootElement;
        Assert.Equal(1, dump.GetProperty("profile").GetProperty("clearedMaxLevel").GetInt32());
        Assert.Contains("PopupView", dump.GetProperty("views").EnumerateArray().Select(view => view.GetString()));
        // Exactly one line may match, so a notice repeated for each refused write fails here.
        Assert.Single(run.Error.Split('\n'), line => line.Contains("is read-only", StringComparison.Ordinal));
        Assert.DoesNotContain("fatal", run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Temporaries_left_by_a_crash_are_removed_at_start()
    {
        using var data = new TempDataDir();
        File.WriteAllText(Path.Combine(data.Path, "vostraud.tmp"), "cut short");
        File.WriteAllText(Path.Combine(data.Path, "settings.json.tmp"), "cut short");

        Assert.Equal(0, CommandRun.Of("quit\n", Args(data)).ExitCode);

        Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
        Assert.Contains("Removed the temporaries of writes cut short: ", File.ReadAllText(Path.Combine(data.Path, "logs", "volkara.log")));
    }

    /// <summary>
    /// Maps each relative path to its bytes in hex followed by its last write time, so a file
    /// rewritten with identical content still counts as changed, as do added and removed files.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            path => Path.GetRelativePath(folder, path),
            path => Convert.ToHexString(File.ReadAllBytes(path)) + File.GetLastWriteTimeUtc(path).Ticks);
}
