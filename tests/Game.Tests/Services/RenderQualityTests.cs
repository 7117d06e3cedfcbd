/*
 * Checks how SystemService turns screen density into a render size, shadow resolution and sample
 * count, and how it adapts them to a measured frame time. The tests start a ServiceRig and call
 * the service directly, then compare its record with what reached the renderer.
 */
using Orvel.RiruzUredav;

namespace Volkara.Game.Tests.Services;

public class RenderQualityTests
{
    /// <summary>
    /// In the first case the scale is 250/420, so 1080x1920 becomes 643x1143, rounded up. In the
    /// second, 200/320 would give a width of 450, so the scale rises to 480/720. A 96 dpi screen is
    /// already below the target and keeps full size.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420f, 250f, 643, 1143, 2048)]
    [InlineData(720, 1280, 320f, 200f, 480, 854, 1024)]
    [InlineData(1080, 1920, 96f, 250f, 1080, 1920, 4096)]
    public void The_density_sets_the_render_size_within_the_screen_and_the_shortest_side(int width, int height, float dpi, float urpDpi, int renderWidth, int renderHeight, int shadow)
    {
        using var rig = new ServiceRig(new SystemServiceDevices.Screen(width, height, dpi));
        var system = rig.Start();

        var effective = system.UpdateResolution(urpDpi, 2);

        Assert.Equal((renderWidth, renderHeight), (system.ScreenWidth, system.ScreenHeight));
        Assert.Equal(dpi * system.renderScale, effective, 3);
        Assert.Equal(shadow, system.ActivePreset!.shadowResolution);
        Assert.Equal((system.renderScale, 2), (rig.Game.Render.Quality.Scale, rig.Game.Render.Quality.MultiSampleCount));
    }

    /// <summary>
    /// The default screen has 420 dpi, so density can't grow past that and samples rise instead, up
    /// to 4. At 30 ms extra samples are dropped, but density is kept.
    /// </summary>
    [Theory]
    [InlineData(250f, 1, 10.0, 275f, 1)]
    [InlineData(250f, 1, 50.0, 225f, 1)]
    [InlineData(250f, 4, 50.0, 250f, 2)]
    [InlineData(250f, 2, 30.0, 250f, 1)]
    [InlineData(420f, 1, 10.0, 420f, 2)]
    [InlineData(420f, 2, 10.0, 420f, 4)]
    [InlineData(420f, 4, 10.0, 420f, 4)]
    [InlineData(250f, 1, 30.0, 250f, 1)]
    public void A_fast_device_gains_density_then_samples_and_a_slow_one_loses_samples_then_density(float urpDpi, int msaa, double frameMs, float newDpi, int newMsaa)
    {
        using var rig = new ServiceRig();
        var system = rig.Start();
        system.Record!.urpDpi = urpDpi;
        system.Record.msaa = msaa;

        system.TryChangeResolution(frameMs);

        Assert.Equal(newDpi, system.Record.urpDpi, 1);
        Assert.Equal(newMsaa, system.Record.msaa);
        // The record is set by hand above, so the renderer is known to match it only after a
        // change has been applied.
        if (newDpi != urpDpi || newMsaa != msaa)
            Assert.Equal(newMsaa, rig.Game.Render.Quality.MultiSampleCount);
    }

    [Fact]
    public void The_first_launch_stores_the_density_in_effect_and_logs_the_setting()
    {
        using var rig = new ServiceRig(new SystemServiceDevices.Screen(1080, 1920, 96f));

        var system = rig.Start();

        Assert.Equal(96f, system.Record!.urpDpi);
        Assert.True(rig.Game.Logged("SetReso: physicalDpi=96 settingDpi=250 1080x1920 scale=1 shadow=4096 msaa=1 index=-1"));
    }
}
