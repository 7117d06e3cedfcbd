using SkiaSharp;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.App;

/// <summary>The runs that draw, on the offscreen driver, each in a process of its own.</summary>
public class HeadlessRenderTests
{
    [Fact]
    public void Headless_run_draws_offscreen_and_writes_a_png_screenshot()
    {
        using var data = new TempDataDir();
        var shot = Path.Combine(data.Path, "shots", "first.png");

        var run = CommandRun.InChildProcess($"wait 0.5\nscreenshot {shot}\nquit\n", "--headless", "--script", "-", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        var png = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
    }

    [Fact]
    public void Showcase_takes_clicks_and_its_screenshot_is_full_of_art()
    {
        using var data = new TempDataDir();
        var shot = Path.Combine(data.Path, "showcase.png");

        // The wait-until holds the screenshot back until both clicks are counted, so a click that
        // misses its button shows up here and not only in the picture.
        var run = CommandRun.InChildProcess(
            $"wait 1\nclick PlayButton\nclick ShopButton\nwait-until showcase.clicks=2 2\nscreenshot {shot}\nquit\n",
            "--headless", "--showcase", "--script", "-", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((1080, 1920), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<SKColor>();
        // Sampling each eighth pixel of 1080 by 1920 gives 135 × 240 = 32,400 samples.
        for (var y = 0; y < bitmap.Height; y += 8)
        {
            for (var x = 0; x < bitmap.Width; x += 8)
                colours.Add(bitmap.GetPixel(x, y));
        }
        Assert.True(colours.Count > 2000, $"only {colours.Count} colours: the picture looks blank");
    }

    /// <summary>
    /// Art, effects and text sit on few enough pages that a battle frame (aiming, then a volley full of
    /// hits, numbers and sparks) takes at most 40 draw calls; the dump gives the last drawn frame's count.
    /// </summary>
    [Fact]
    public void A_battle_frame_takes_at_most_40_draw_calls()
    {
        using var data = new TempDataDir();
        var script = "wait-until level.state=ReadyToShoot\npress 600 1100\ndrag 700 1200\nwait 0.1\ndump\nrelease 700 1200\n"
            + "wait 0.5\ndump\nwait 0.5\ndump\nwait 1\ndump\nquit\n";

        var run = CommandRun.InChildProcess(script, "--headless", "--set", "headless.render=on", "--seed", "5",
            "--set", "ab.RequireNetwork=off", "--script", "-", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.Error);
        var counts = run.Output.Split('\n').Where(line => line.StartsWith('{'))
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("drawCalls").GetInt32()).ToList();
        Assert.Equal(4, counts.Count);
        Assert.All(counts, count => Assert.InRange(count, 1, 40));
    }

    /// <summary>
    /// One script and seed drawn twice gives the same bytes in every screenshot, taken a frame or two after
    /// each screen change (battle start, the aim line, a shot, the clear screen, the rewards): torn
    /// read-backs, unseeded effects and work spread over frames by the wall clock all show here.
    /// </summary>
    [Fact]
    public async Task Two_runs_of_one_script_and_seed_write_identical_screenshots_through_screen_changes()
    {
        string[] steps =
        [
            "wait 0.2", "shot", "wait-until level.state=ReadyToShoot", "shot", "press 600 1100", "drag 700 1200", "wait 0.05", "shot",
            "release 700 1200", "wait 0.05", "shot",
            "wait 0.05", "shot", "debug Level Clear", "wait 0.05", "shot", "wait-until view=UILevelClearView 30",
            "wait 0.05", "shot", "wait 1", "click BackButton", "wait 0.05", "shot", "wait 1.5", "shot", "wait 0.05", "shot",
        ];
        using var first = new TempDataDir();
        using var second = new TempDataDir();

        var runs = new[] { first, second }.Select(data => Task.Run(() =>
        {
            var shot = 0;
            var script = string.Join('\n', steps.Select(s => s == "shot" ? $"screenshot {Path.Combine(data.Path, "shots", $"{++shot}.png")}" : s)) + "\nquit\n";
            var run = CommandRun.InChildProcess(script, "--headless", "--set", "headless.render=on", "--seed", "5",
                "--set", "ab.RequireNetwork=off", "--script", "-", "--data-dir", Path.Combine(data.Path, "game"));
            Assert.True(run.ExitCode == 0, run.Error);
        })).ToArray();
        await Task.WhenAll(runs);

        var shots = Directory.GetFiles(Path.Combine(first.Path, "shots")).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(steps.Count(s => s == "shot"), shots.Count);
        var differing = shots.Where(name => !File.ReadAllBytes(Path.Combine(first.Path, "shots", name!))
            .AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(second.Path, "shots", name!)))).ToList();
        Assert.True(differing.Count == 0, "screenshots that differ between the runs: " + string.Join(", ", differing));
    }
}
