/*
 * Runs whole headless games from short scripts passed to CommandRun and judges each by its exit
 * code, its error text and what it leaves behind: a JSON dump on the output or the journal in the
 * data folder. Every run gets a scratch folder of its own, so it starts as a fresh install, and
 * ends its arguments with the shared Quiet settings.
 */
using System.Text.Json;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.App;

[Collection(StaticStateCollection.Name)]
public class AutomationTests
{
    /// <summary>
    /// Lifts the network requirement and points the time server at a loopback port where nothing
    /// answers, so start-up depends on no outside machine.
    /// </summary>
    private static readonly string[] Quiet = ["--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer];

    [Fact]
    public void Scripts_wait_for_a_view_and_the_dump_shows_the_views_and_the_profile()
    {
        using var data = new TempDataDir();

        // A fresh install goes from the launch view straight into level 1.
        var run = CommandRun.Of("wait-until view=MainScene 10\nwait-until level.state=ReadyToShoot 10\ndump\n", ["--headless", "--script", "-", "--data-dir", data.Path, .. Quiet]);

        Assert.Equal(0, run.ExitCode);
        // The whole output is parsed as one document, so the script may dump only once.
        var dump = JsonDocument.Parse(run.Output.Trim()).RootElement;
        Assert.Equal(["MainScene"], dump.GetProperty("views").EnumerateArray().Select(v => v.GetString()));
        var profile = dump.GetProperty("profile");
        Assert.Equal(0, profile.GetProperty("coin").GetInt32());
        Assert.Equal(1, profile.GetProperty("currentLevel").GetInt32());
        Assert.Equal(0, profile.GetProperty("clearedMaxLevel").GetInt32());
        Assert.Equal(4, profile.GetProperty("team").GetArrayLength());
        var level = dump.GetProperty("level");
        Assert.Equal(1, level.GetProperty("number").GetInt32());
        Assert.Equal("ReadyToShoot", level.GetProperty("state").GetString());
        Assert.Equal(["2@1", "9@1", "6@1", "7@1"], level.GetProperty("roster").EnumerateArray().Select(v => v.GetString()));
    }

    [Fact]
    public void A_script_can_show_the_loaded_rewarded_ad_and_wait_until_it_is_over()
    {
        using var data = new TempDataDir();

        // The ad must be ready before it is shown: asking too early ends the script with an error,
        // as the interstitial case below does.
        var run = CommandRun.Of("wait-until ad=ready 10\nad rewarded\nwait-until ad=playing 1\nwait-until ad=none 10\n",
            ["--headless", "--script", "-", "--data-dir", data.Path, "--set", "ads.network=sim", "--set", "ads.sdkKey=key", "--set", "ads.length=1", .. Quiet]);

        Assert.Equal(0, run.ExitCode);
        // The journal holds one JSON object per line; keeping file order makes the exact
        // comparison also prove that the reward comes before the ad is hidden.
        var ads = File.ReadAllLines(Path.Combine(data.Path, AnalyticsJournal.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("service").GetString() == "ads")
            .Select(e => e.GetProperty("kind").GetString());
        Assert.Equal(["initialize", "load", "loaded", "show", "reward", "hidden"], ads);
    }

    [Theory]
    [InlineData("ad interstitial\n", "[error] line 1: ad: no interstitial ad is ready")]
    [InlineData("network sideways\n", "[error] line 1: network expects online or offline, not 'sideways'")]
    [InlineData("network\n", "[error] line 1: network expects online or offline")]
    public void The_network_command_takes_online_or_offline(string script, string message)
    {
        using var data = new TempDataDir();

        var run = CommandRun.Of(script, ["--headless", "--script", "-", "--data-dir", data.Path, .. Quiet]);

        // A failing script command exits with 2 and names its script line.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Error);
    }
}
