/*
 * Runs the game headless from a script against a data directory prepared by a GameRig, to show
 * that a resumed run with a fallen castle reaches the fail screen and then the reward summary. The
 * rig starts the app only to write the profile and the battle record; the command run then reads
 * both from the same directory.
 */
using System.Text.Json;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.Battle.Results;

[Collection(StaticStateCollection.Name)]
public class ResultScreenRunTests
{
    [Fact]
    public void A_resumed_run_whose_castle_has_fallen_opens_the_fail_screen_over_the_battle_and_back_leads_to_the_summary()
    {
        using var rig = new GameRig();
        rig.StartApp();
        rig.FramesUntil(() => AppService.initialized);
        AppService.userData!.SetCurrentLevel(4);
        AppService.userData.Save();
        // The record goes through the app's own player data services, so the command run can find
        // and decode it.
        var saved = MainGameData.Load(AppService.instance.playerDataServices);
        saved.charaBallIds = [2, 9];
        saved.charaBallLevels = [1, 2];
        saved.shooterHp = 0;
        saved.coinReward = 120;
        saved.Save();

        // The script dumps the open views twice, before and after the click on Back.
        var run = CommandRun.Of("wait-until view=UILevelFailView 20\nwait 0.5\ndump\nclick BackButton\nwait-until view=UIGetRewardView 10\nwait 0.5\ndump\n",
            ["--headless", "--script", "-", "--data-dir", rig.DataDir, "--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer]);

        Assert.True(run.ExitCode == 0, run.Error);
        // Each dump is one line of JSON, so the output is parsed line by line.
        var dumps = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.Equal([["MainScene", "UILevelFailView"], ["MainScene", "UIGetRewardView"]], dumps.Select(dump => dump.GetProperty("views").EnumerateArray().Select(view => view.GetString()).ToArray()));
        Assert.Equal(4, dumps[0].GetProperty("level").GetProperty("number").GetInt32());
    }
}
