/*
 * Runs the game as a child process with a script on standard input, then judges the run by its
 * exit code and by the screenshot left in a temporary data folder. The script must end with quit,
 * and the picture is read only after the process has returned.
 */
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
}
