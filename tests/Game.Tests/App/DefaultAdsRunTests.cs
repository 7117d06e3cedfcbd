using System.Text.Json;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.App;

/// <summary>Whole runs on the default ad source, as a player gets it: the revive of a fallen castle through the house card.</summary>
[Collection(StaticStateCollection.Name)]
public class DefaultAdsRunTests
{
    private static readonly string[] Quiet = ["--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer];

    /// <summary>The revive offer of a castle that fell in a battle of level 1, as a relaunch opens it; its ad is ready and pressed.</summary>
    private const string PressRevive = "wait-until view=UIReviveView 15\nwait-until ad=ready 10\nclick ReviveButton\nwait-until ad=playing 2\n";

    [Fact]
    public void The_house_card_pays_the_revive_once_it_is_closed_after_its_countdown_and_the_battle_goes_on()
    {
        using var data = FallenCastle();

        var run = Run(data, PressRevive + "dump\nwait-real 5.2\nclick AdCloseButton\nwait-until level.state=ReadyToShoot 30\ndump\n");

        Assert.True(run.ExitCode == 0, run.Error);
        var (during, after) = (Dumps(run)[0], Dumps(run)[1]);
        Assert.Equal(0, during.GetProperty("level").GetProperty("castleHp").GetInt32());
        Assert.Equal(0, during.GetProperty("timeScale").GetSingle());
        Assert.Equal(["MainScene"], after.GetProperty("views").EnumerateArray().Select(view => view.GetString()));
        Assert.True(after.GetProperty("level").GetProperty("castleHp").GetInt32() > 0);
    }

    [Fact]
    public void A_kill_during_the_revive_ad_relaunches_into_the_same_offer_over_the_fallen_castle()
    {
        using var data = FallenCastle();

        var killed = Run(data, PressRevive + "wait-real 1\nkill\n");
        var relaunch = Run(data, "wait 3\ndump\n");

        Assert.True(killed.ExitCode == 0, killed.Error);
        var dump = Dumps(relaunch).Single();
        Assert.Equal(["MainScene", "UIReviveView"], dump.GetProperty("views").EnumerateArray().Select(view => view.GetString()));
        Assert.Equal(0, dump.GetProperty("level").GetProperty("castleHp").GetInt32());
    }

    /// <summary>A data folder whose saved battle of level 1 is the moment its castle fell, revive unused (what the fall saves).</summary>
    private static TempDataDir FallenCastle()
    {
        var data = new TempDataDir();
        using var rig = new GameRig();
        rig.StartApp();
        rig.FramesUntil(() => AppService.initialized);
        var services = AppService.instance.playerDataServices;
        AppService.userData!.SetCurrentLevel(1);
        AppService.userData.Save();
        var saved = MainGameData.Load(services);
        saved.charaBallIds.AddRange([2, 9, 6, 7]);
        saved.charaBallLevels.AddRange([1, 1, 1, 1]);
        saved.shooterHp = 0;
        saved.waveCount = 8;
        saved.Save();
        foreach (var file in Directory.GetFiles(rig.DataDir))
            File.Copy(file, Path.Combine(data.Path, Path.GetFileName(file)), overwrite: true);
        return data;
    }

    private static CommandRun Run(TempDataDir data, string script) =>
        CommandRun.Of(script, ["--headless", "--script", "-", "--data-dir", data.Path, "--seed", "1", .. Quiet]);

    private static List<JsonElement> Dumps(CommandRun run) =>
        run.Output.Split('\n').Where(line => line.StartsWith('{')).Select(line => JsonDocument.Parse(line).RootElement).ToList();
}
