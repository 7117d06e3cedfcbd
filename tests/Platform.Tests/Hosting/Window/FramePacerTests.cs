using Volkara.Platform.Hosting.Window;

namespace Volkara.Platform.Tests.Hosting.Window;

public class FramePacerTests
{
    /// <summary>Feeds the pacer frames that are busy for <paramref name="busy"/> seconds and returns the pace it settles at.</summary>
    private static (double Wait, int Target) Settle(FramePacer pacer, double busy)
    {
        var wait = 0.0;
        for (var i = 0; i < 60; i++)
            wait = pacer.Wait(busy);
        return (wait, pacer.TargetFps);
    }

    [Theory]
    // vsync holds (the swap waits a whole refresh): no waiting of our own
    [InlineData(true, 60, 0, false, 1.0 / 60, 0)]
    [InlineData(true, 144, 0, false, 1.0 / 144, 0)]
    // vsync asked for but frames come back at once (a virtual display): capped at the refresh, 60 when unknown
    [InlineData(true, 0, 0, false, 0.002, 60)]
    [InlineData(true, 144, 0, false, 0.002, 144)]
    // vsync off: the refresh caps anyway, a lower cap of the player's wins
    [InlineData(false, 60, 0, false, 0.002, 60)]
    [InlineData(false, 144, 30, false, 0.002, 30)]
    // the player's cap holds under vsync too
    [InlineData(true, 60, 30, false, 1.0 / 60, 30)]
    // a window in the background runs at 15
    [InlineData(true, 60, 0, true, 1.0 / 60, FramePacer.BackgroundFps)]
    [InlineData(false, 0, 10, true, 0.002, 10)]
    public void The_pacer_caps_only_where_vsync_does_not_hold_a_cap_is_set_or_the_window_is_in_the_background(
        bool vsync, int refresh, int maxFps, bool background, double busy, int expectedTarget)
    {
        var pacer = new FramePacer { VSync = vsync, RefreshRate = refresh, MaxFps = maxFps, InBackground = background };

        var (wait, target) = Settle(pacer, busy);

        Assert.Equal(expectedTarget, target);
        var expectedWait = expectedTarget == 0 ? 0 : Math.Max(0, 1.0 / expectedTarget - busy);
        Assert.Equal(expectedWait, wait, 1e-9);
    }

    [Fact]
    public void A_slow_frame_does_not_switch_the_cap_on_and_remeasuring_starts_by_trusting_vsync()
    {
        var pacer = new FramePacer { VSync = true, RefreshRate = 60 };
        Settle(pacer, 1.0 / 60);

        Assert.Equal(0, pacer.Wait(0.001));
        Assert.Equal(0, pacer.TargetFps);

        Settle(pacer, 0.001);
        Assert.Equal(60, pacer.TargetFps);
        pacer.Remeasure();
        Assert.Equal(0, pacer.TargetFps);
    }
}
