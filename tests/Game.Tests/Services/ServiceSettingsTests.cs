/*
 * Tests the settings and the journal behind the simulated services at the level where each rule
 * shows. Fill scripts are parsed directly, bad values and help text go through a full command run,
 * and the journal is written to a temporary directory and read back as text. No game rig is
 * needed.
 */
using System.Text.Json;
using Volkara.Game.Tests.App;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

namespace Volkara.Game.Tests.Services;

public class ServiceSettingsTests
{
    /// <summary>
    /// Letter case and spaces around entries are ignored. With "fail, fail,ok", loads 0 and 1 fail,
    /// load 2 succeeds, and load 3 repeats that last answer.
    /// </summary>
    [Theory]
    [InlineData("ok", "ok,ok,ok,ok")]
    [InlineData("FAIL", "fail,fail,fail,fail")]
    [InlineData("fail, fail,ok", "fail,fail,ok,ok")]
    public void A_fill_script_gives_one_answer_per_load_and_repeats_its_last(string text, string firstFour)
    {
        var script = AdFillScript.Parse(text);

        Assert.Equal(firstFour, string.Join(",", Enumerable.Range(0, 4).Select(i => script.Fills(i) ? "ok" : "fail")));
    }

    /// <summary>
    /// An empty entry between commas is refused rather than skipped, and an ad length of zero is
    /// out of range.
    /// </summary>
    [Theory]
    [InlineData("ads.fill=sometimes", "ads.fill")]
    [InlineData("ads.fill=ok,,fail", "ads.fill")]
    [InlineData("ads.outcome=skipped", "ads.outcome")]
    [InlineData("ads.consent=maybe", "ads.consent")]
    [InlineData("ads.length=0", "ads.length")]
    public void A_bad_ad_setting_stops_the_run_with_a_usage_error_naming_it(string assignment, string key)
    {
        using var data = new TempDataDir();

        var run = CommandRun.Of("", "--headless", "--script", "-", "--data-dir", data.Path, "--set", assignment);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(key, run.Error);
    }

    [Fact]
    public void Help_masks_the_secrets_and_lists_the_ad_simulation()
    {
        using var data = new TempDataDir();

        // The key is given a recognisable value so that a leak can be found; both output streams
        // are searched, as either could print it.
        var run = CommandRun.Of("", "--help", "--data-dir", data.Path, "--set", "ads.sdkKey=visible-secret");

        Assert.Contains("ads.fill", run.Output);
        Assert.Contains("attribution.appToken", run.Output);
        Assert.DoesNotContain("visible-secret", run.Output + run.Error);
    }

    [Fact]
    public void The_journal_writes_one_typed_object_per_line()
    {
        using var data = new TempDataDir();
        // The inner using closes the journal before its file is read back.
        using (var journal = new AnalyticsJournal(new FileStore(data.Path), new MemoryLog()))
        {
            // Covers each kind of value. JSON has no NaN number, so it is written as the text
            // "NaN", while null stays null.
            journal.Write("ads", "load", "rewarded", [new("count", 3), new("revenue", 0.5), new("placement", "x"), new("flag", true), new("none", null), new("bad", double.NaN)]);
            journal.Write("review", "request_flow", "store_review");
        }

        var lines = File.ReadAllLines(Path.Combine(data.Path, AnalyticsJournal.FileName));
        Assert.Equal(
            """{"service":"ads","kind":"load","name":"rewarded","parameters":{"count":3,"revenue":0.5,"placement":"x","flag":true,"none":null,"bad":"NaN"}}""",
            lines[0]);
        // An event without parameters still carries an empty object, so readers may fetch the
        // property without checking for it.
        Assert.Equal("{}", JsonDocument.Parse(lines[1]).RootElement.GetProperty("parameters").ToString());
    }

    [Fact]
    public void The_journal_moves_to_its_previous_file_before_a_line_would_pass_the_cap_and_keeps_one()
    {
        using var data = new TempDataDir();
        // Each line is 69 bytes with its newline: two fit under 150, a third starts a new file.
        using (var journal = new AnalyticsJournal(new FileStore(data.Path), new MemoryLog(), capBytes: 150))
        {
            for (var i = 0; i < 7; i++)
                journal.Write("ads", "load", "rewarded", [new("n", i)]);
        }

        int[] Numbers(string name) => [.. File.ReadAllLines(Path.Combine(data.Path, name)).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("parameters").GetProperty("n").GetInt32())];
        Assert.Equal([6], Numbers(AnalyticsJournal.FileName));
        Assert.Equal([4, 5], Numbers(AnalyticsJournal.PreviousFileName));
        // Counting by prefix also catches an older file left behind under another name.
        Assert.Equal(2, Directory.GetFiles(data.Path, "analytics*").Length);
    }
}
