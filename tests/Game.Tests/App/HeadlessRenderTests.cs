using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.App;

/// <summary>The one in-process run that draws: a headless run on the offscreen driver writes a screenshot. A game run resets the game's class-level state, so it must not overlap the tests that use it.</summary>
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
        Assert.True(png.Length > 1000);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
    }
}
