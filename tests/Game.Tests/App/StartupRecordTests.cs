/*
 * Runs the whole game from a command line against a temporary data folder, then reads back what it
 * wrote. Launch plays a short scripted session and returns the dump it printed; StoredRecord takes
 * the saved system record out of the preferences. The first test compares the two over three
 * launches in one folder, since the dump shows the groups in effect and the record those stored.
 * The second reads the analytics journal line by line, then searches the folder for the secrets
 * passed in.
 */
using System.Text.Json;
using Orvel.RiruzUredav;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.App;

/// <summary>Whole runs of the game: what a start-up leaves in the preferences and in analytics.jsonl.</summary>
[Collection(StaticStateCollection.Name)]
public class StartupRecordTests
{
    /// <summary>
    /// Distinctive values, so that finding either of them in a file means the run wrote it there.
    /// </summary>
    private const string SdkKey = "sk-test-Z9QvT4mB7wXc2LpR";
    private const string AppToken = "apptok7k2m9q";

    [Fact]
    public void A_first_launch_stores_the_groups_a_second_keeps_them_and_an_override_changes_only_the_run()
    {
        using var data = new TempDataDir();

        var first = Launch(data);
        var record = StoredRecord(data);
        var groups = record.GetProperty("testGroupValues").EnumerateArray().Select(value => value.GetString()).ToList();
        Assert.True(record.GetProperty("testGroupAssigned").GetBoolean());
        Assert.Equal(10, groups.Count);
        // Slots 2, 3 and 4 have no test behind them and stay empty.
        Assert.Equal(["", "", ""], groups[2..5]);
        // Each test owns the slot given by its index, and the stored value carries its prefix, as
        // FooterUi_on does in slot 8.
        Assert.All(AbTests.abTestEntries, entry => Assert.StartsWith(entry.prefix + "_", groups[entry.index]));
        Assert.True(record.GetProperty("totalPlayTime").GetDouble() > 0.4, "play time is saved on exit");

        var second = Launch(data);
        Assert.Equal(groups, StoredRecord(data).GetProperty("testGroupValues").EnumerateArray().Select(value => value.GetString()));
        Assert.Equal(record.GetProperty("firstOpenTime").GetString(), StoredRecord(data).GetProperty("firstOpenTime").GetString());
        Assert.Equal(first.GetProperty("ab").ToString(), second.GetProperty("ab").ToString());

        // Picks a value other than the stored group, since an override equal to it would prove
        // nothing.
        var flipped = groups[8] == "FooterUi_on" ? "off" : "on";
        var overridden = Launch(data, "--set", "ab.FooterUi=" + flipped);
        Assert.Equal(flipped, overridden.GetProperty("ab").GetProperty("FooterUi").GetString());
        Assert.Equal(groups[8], StoredRecord(data).GetProperty("testGroupValues")[8].GetString());
    }

    [Fact]
    public void A_start_up_reports_the_session_the_groups_and_the_attribution_and_never_the_secrets()
    {
        using var data = new TempDataDir();

        Launch(data, "--set", "ads.network=sim", "--set", "ads.sdkKey=" + SdkKey, "--set", "attribution.appToken=" + AppToken);

        var journal = File.ReadAllLines(Path.Combine(data.Path, AnalyticsJournal.FileName)).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        // The journal mixes several services, so only analytics events are kept before their order
        // is checked.
        var analytics = journal.Where(e => e.GetProperty("service").GetString() == "analytics" && e.GetProperty("kind").GetString() == "event").ToList();
        // The attribution record comes in before the ad SDK is up, so its report was queued before analytics started.
        Assert.Equal(["qv_attribution", "session_start"], analytics.Select(e => e.GetProperty("name").GetString()).Take(2));
        var attribution = analytics[0].GetProperty("parameters");
        Assert.Equal(
            ["attr_ad_id", "attr_network", "attr_ad_group", "attr_campaign", "attr_creative", "attr_click_label", "attr_tracker_name",
             "attr_tracker_token", "attr_cost_type", "attr_cost_amount", "attr_cost_currency"],
            attribution.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Organic", attribution.GetProperty("attr_network").GetString());
        Assert.Equal(32, attribution.GetProperty("attr_ad_id").GetString()!.Length);
        Assert.Equal(0, attribution.GetProperty("attr_cost_amount").GetDouble());
        // One property per group slot, test_group_0 to test_group_9, in slot order.
        Assert.Equal(
            Enumerable.Range(0, 10).Select(i => "test_group_" + i),
            journal.Where(e => e.GetProperty("kind").GetString() == "user_property").Select(e => e.GetProperty("name").GetString()));
        Assert.Contains(journal, e => e.GetProperty("service").GetString() == "ads" && e.GetProperty("kind").GetString() == "load");

        foreach (var file in Directory.EnumerateFiles(data.Path, "*", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            Assert.DoesNotContain(SdkKey, text);
            Assert.DoesNotContain(AppToken, text);
        }
    }

    /// <summary>A run of two seconds that ends normally; returns its dump.</summary>
    private static JsonElement Launch(TempDataDir data, params string[] args)
    {
        // The seed is fixed, and the network requirement is off so that start-up does not hang on
        // a time server's answer.
        var run = CommandRun.Of("wait 2\ndump\nquit\n", ["--headless", "--script", "-", "--data-dir", data.Path, "--seed", "5",
            "--set", "ab.RequireNetwork=off", "--set", "time.server.host=127.0.0.1", "--set", GameRig.SilentTimeServer, .. args]);
        Assert.Equal(0, run.ExitCode);
        // Standard output must hold the dump alone, since any other text would make the parse
        // fail.
        return JsonDocument.Parse(run.Output.Trim()).RootElement;
    }

    private static JsonElement StoredRecord(TempDataDir data)
    {
        // Parsed twice because the preferences store the record as a string that itself holds
        // JSON.
        var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "prefs.json"))).RootElement;
        return JsonDocument.Parse(preferences.GetProperty(SystemService.SaveKey).GetString()!).RootElement;
    }
}
