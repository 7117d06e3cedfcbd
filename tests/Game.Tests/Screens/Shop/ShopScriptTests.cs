/*
 * Plays the game headless from text scripts and checks the JSON lines that their dump commands
 * print. Run starts the program through CommandRun and turns those lines into Dump records in
 * script order, so first[0] is the first dump of the first run. All four runs share one data
 * directory and each continues from what the one before saved, so their order matters.
 */
using System.Text.Json;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.Screens.Shop;

/// <summary>The shop as a script plays it from a fresh install: a won first level, the shop tab, purchases, a ten-draw, the odds, and a kill between purchase and grant.</summary>
[Collection(StaticStateCollection.Name)]
public class ShopScriptTests
{
    /// <summary>
    /// Each click waits for its view and then pauses briefly. The blank last line ends the text
    /// with a line break, so commands appended to it start on their own line.
    /// </summary>
    private const string ToTheShop = """
        wait-until level.state=ReadyToShoot 60
        debug Level Clear
        wait-until view=UILevelClearView 30
        wait 1
        click BackButton
        wait-until view=UIGetRewardView 30
        wait 1
        click OkButton
        wait-until view=StageSelectView 30
        wait 1
        click TabShop
        wait-until view=ShopTopView 10
        wait 0.5

        """;

    [Fact]
    public void A_pack_a_ten_draw_and_the_odds_then_a_kill_between_purchase_and_grant_grants_the_pack_once_at_the_next_start()
    {
        using var data = new TempDataDir();
        // Nine presses here and a tenth in the script step through the ten characters, so the
        // second dump is taken on the summary.
        var nexts = string.Concat(Enumerable.Repeat("click OkButton\nwait 0.2\n", 9));
        var first = Run(data, ToTheShop + $"""
            click Buy3
            wait-until store=idle 10
            dump
            click Buy4
            wait-until store=idle 10
            click Draw2
            wait-until view=GachaAnimationView 10
            wait 0.5
            {nexts}click OkButton
            wait 0.5
            dump
            click OkButton
            wait-until view=ShopTopView 10
            wait 0.5
            click Odds1
            wait-until view=GachaOddsDetailView 10
            wait 0.5
            dump
            quit

            """);

        Assert.Equal(650, first[0].paidGem);
        // Buy4 adds 1400 gems to the 650 from Buy3 and the ten-draw costs 1350, which leaves 700.
        Assert.Equal(650 + 1400 - 1350, first[1].paidGem);
        Assert.Equal(["GachaAnimationView"], first[1].views);
        Assert.True(first[1].owned.Length > first[0].owned.Length);
        Assert.Equal(["GachaOddsDetailView"], first[2].views);

        // The kill comes once the store has charged but before the gems are granted, so the dump
        // still reads 700.
        var killed = Run(data, "wait-until view=StageSelectView 30\nwait 0.5\nclick TabShop\nwait-until view=ShopTopView 10\nwait 0.5\nclick Buy3\nwait-until store=charged 10\ndump\nkill\n");
        Assert.Equal(700, killed[0].paidGem);
        // The first restart must add the pending 650 for 1350 in all. The second must not add it
        // again, which would give 2000.
        var relaunched = Run(data, "wait 3\ndump\nquit\n");
        var again = Run(data, "wait 3\ndump\nquit\n");

        Assert.Equal(700 + 650, relaunched[0].paidGem);
        Assert.Equal(700 + 650, again[0].paidGem);
    }

    private sealed record Dump(string[] views, int paidGem, int freeGem, int[] owned);

    /// <summary>
    /// Runs one script to its end and returns its dumps. A nonzero exit code fails the test with
    /// the program's error output.
    /// </summary>
    private static List<Dump> Run(TempDataDir data, string script)
    {
        // The script is passed as input ("-"), and the fixed seed and store outcome make a run
        // repeatable.
        var run = CommandRun.Of(script, ["--headless", "--script", "-", "--data-dir", data.Path, "--seed", "5",
            "--set", "ab.HasShop=on", "--set", "ab.FooterUi=on", "--set", "store.outcome=purchased", "--set", "store.delay=0.2",
            "--set", "ads.sdkKey=sim", "--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer]);
        Assert.True(run.ExitCode == 0, run.Error);
        // Other output is mixed in, so only lines starting with a brace are parsed as dumps.
        return [.. run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => line.StartsWith('{')).Select(line =>
        {
            var root = JsonDocument.Parse(line).RootElement;
            var profile = root.GetProperty("profile");
            return new Dump([.. root.GetProperty("views").EnumerateArray().Select(view => view.GetString()!)], profile.GetProperty("paidGem").GetInt32(),
                profile.GetProperty("freeGem").GetInt32(), [.. profile.GetProperty("owned").EnumerateArray().Select(id => id.GetInt32())]);
        })];
    }
}
