using SkiaSharp;
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.App;

/// <summary>
/// The in-process runs that draw, on the offscreen driver. They share this class so they run one after
/// another (a process holds one graphics device at a time), and a game run resets the game's class-level
/// state, so they must not overlap the tests that use it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class HeadlessRenderTests
{
    [Fact]
    public void Headless_run_draws_offscreen_and_writes_a_png_screenshot()
    {
        using var data = new TempDataDir();
        var shot = Path.Combine(data.Path, "shots", "first.png");

        var run = CommandRun.OfRaw($"wait 0.5\nscreenshot {shot}\nquit\n", "--headless", "--script", "-", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        var png = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
    }

    [Fact]
    public void Showcase_takes_clicks_and_its_screenshot_is_full_of_art()
    {
        using var data = new TempDataDir();
        var shot = Path.Combine(data.Path, "showcase.png");

        var run = CommandRun.OfRaw(
            $"wait 1\nclick PlayButton\nclick ShopButton\nwait-until showcase.clicks=2 2\nscreenshot {shot}\nquit\n",
            "--headless", "--showcase", "--script", "-", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((1080, 1920), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 8)
        {
            for (var x = 0; x < bitmap.Width; x += 8)
                colours.Add(bitmap.GetPixel(x, y));
        }
        Assert.True(colours.Count > 2000, $"only {colours.Count} colours: the picture looks blank");
    }
}
