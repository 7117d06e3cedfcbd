using System.Text.Json;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Automation;

namespace Volkara.Game.Tests.Screens;

/// <summary>
/// The character screen in a real headless run, driven by clicks. Until a home screen routes to it, the
/// run gets an extra script command, <c>open VIEW</c>. It does not draw: the software GL driver does not
/// survive many devices made one after another in one process, and the render tests already make two.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CharaListRenderTests
{
    [Theory]
    [InlineData("on", "UICharaListView")]
    [InlineData("off", "UICharaListViewOld")]
    public void Both_variants_take_a_level_up_by_clicks_and_pay_its_coins(string inherit, string view)
    {
        using var data = new TempDataDir();
        SavePlayer(data.Path);
        var script = string.Join('\n',
            "wait 2", $"open {view}", "wait 1",
            "click UsingChara1LevelUpButton", "wait 1",
            "click InfoPanelLevelUpButton", "wait 1.1", "dump",
            "click InfoPanelCloseButton", "wait 1", "click CharaList0UseButton", "wait 0.6",
            "quit", "");

        var run = Run(script, "--headless", "--script", "-", "--data-dir", data.Path, "--set", "headless.render=false", "--set", "ab.CharaInherit=" + inherit, "--set", "ab.BounceLimit=Time", "--set", "ab.FooterUi=off", "--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer);

        Assert.True(run.ExitCode == 0, run.Error);
        var dump = JsonDocument.Parse(run.Output.Split('\n').First(line => line.StartsWith('{'))).RootElement;
        Assert.Equal(2000 - 300, dump.GetProperty("profile").GetProperty("coin").GetInt32());
        Assert.Contains(view, dump.GetProperty("views").EnumerateArray().Select(v => v.GetString()));
    }

    /// <summary>A player past level 3 with coins, pieces and a few more characters, saved where the run will read it.</summary>
    private static void SavePlayer(string dataDir)
    {
        using var rig = new GameRig();
        rig.StartApp();
        rig.FramesUntil(() => AppService.initialized);
        var profile = AppService.userData!;
        profile.ApplyLevelCleared(3);
        profile.SetCurrentLevel(4);
        profile.EarnCoins(2000);
        foreach (var id in new[] { 10, 1, 3, 12 })
            profile.TryUnlockChara(id, debug: true);
        foreach (var (id, level, pieces, merge) in new[] { (2, 3, 2, 3), (9, 5, 12, 4), (6, 2, 1, 2), (7, 1, 2, 5), (10, 2, 3, 2), (1, 15, 0, 1), (3, 1, 1, 1) })
        {
            var chara = profile.GetUserChara(id)!;
            (chara.charaLevel, chara.charaPieceAmount, chara.inheritedMergeLevel) = (level, pieces, merge);
        }
        for (var slot = 0; slot < profile.currentCharas.Length; slot++)
            profile.currentCharas[slot] = profile.GetUserChara(profile.currentCharas[slot].charaId)!;
        profile.Save();
        foreach (var file in Directory.GetFiles(rig.DataDir))
            File.Copy(file, Path.Combine(dataDir, Path.GetFileName(file)), overwrite: true);
    }

    private static CommandRun Run(string input, params string[] args)
    {
        var game = VolkaraCommand.Definition;
        var opening = new GameDefinition
        {
            CommandName = game.CommandName,
            Summary = game.Summary,
            CreateApp = () => new OpeningApp(game.CreateApp()),
            Tools = game.Tools,
            Flags = game.Flags,
            Settings = game.Settings,
            SettingPrefixes = game.SettingPrefixes,
        };
        return CommandRun.OfGame(opening, input, args);
    }

    /// <summary>The game with one more script command, which changes to a registered view by name.</summary>
    private sealed class OpeningApp(IGameApp game) : IGameApp
    {
        public void Start(HostContext context) => game.Start(context);

        public void Quit() => game.Quit();

        public void RegisterAutomation(ScriptRunner runner)
        {
            game.RegisterAutomation(runner);
            runner.RegisterCommand("open", line =>
            {
                line.ExpectCount(1, 1, "VIEW");
                var view = AppService.views.Find(line.Arguments[0]) ?? throw line.Fail($"open: no view named {line.Arguments[0]}");
                AppService.viewController.ChangeView(view, null, null);
                return null;
            });
        }
    }
}
