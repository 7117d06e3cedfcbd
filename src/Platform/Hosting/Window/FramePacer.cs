namespace Volkara.Platform.Hosting.Window;

/// <summary>
/// How long a windowed frame should wait before the next one. With vsync the driver waits at the
/// display's pace, and nothing more is needed, as long as it really does: some drivers (a virtual
/// display, some VMs, a compositor that ignores the swap interval) return at once, so the pacer measures
/// and, when frames come much faster than the monitor's refresh, caps them at that refresh itself.
/// A frame cap set by the player is kept in any case, and an unfocused or minimised window runs at
/// <see cref="BackgroundFps"/>. Pure arithmetic on the times it is given, so it is tested without a window.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The pace of a window without the player's attention: enough for sounds and timers, little work.</summary>
    public const int BackgroundFps = 15;

    /// <summary>The refresh assumed when the monitor does not say.</summary>
    public const int UnknownRefresh = 60;

    // Vsync counts as holding while frames average at least this share of a refresh period; close to 1,
    // so a slow machine whose frames take 14 ms without vsync is still capped at 60.
    private const double HoldingShare = 0.95;
    private const int AverageOver = 30;

    private double _averageInterval;
    private int _measured;

    /// <summary>The monitor's refresh in hertz; 0 or less means unknown (taken as <see cref="UnknownRefresh"/>).</summary>
    public int RefreshRate { get; set; }

    /// <summary>Whether the driver is asked to wait for vertical blank.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>A cap set by the player in frames per second; 0 for none (the monitor's refresh bounds a frame anyway).</summary>
    public int MaxFps { get; set; }

    /// <summary>Whether the window is unfocused or minimised.</summary>
    public bool InBackground { get; set; }

    /// <summary>True while vsync is asked for and frames show that the driver waits for it.</summary>
    public bool VSyncHolds => VSync && _measured >= AverageOver && _averageInterval >= HoldingShare / EffectiveRefresh;

    private int EffectiveRefresh => RefreshRate > 0 ? RefreshRate : UnknownRefresh;

    /// <summary>The frames per second the pacer holds to now, or 0 when it leaves the pace to vsync.</summary>
    public int TargetFps
    {
        get
        {
            if (InBackground)
                return MaxFps > 0 ? Math.Min(MaxFps, BackgroundFps) : BackgroundFps;
            var cap = VSync && VSyncHoldsOrUnmeasured ? 0 : EffectiveRefresh;
            if (MaxFps > 0)
                cap = cap == 0 ? MaxFps : Math.Min(cap, MaxFps);
            return cap;
        }
    }

    // Until enough frames are measured, vsync is trusted; a driver that ignores it shows within half a second.
    private bool VSyncHoldsOrUnmeasured => _measured < AverageOver || VSyncHolds;

    /// <summary>
    /// Records a frame that took <paramref name="busySeconds"/> since the pacer's last wait ended (the
    /// work and the driver's own wait at the swap, which is a whole refresh when vsync holds) and returns
    /// the seconds to wait now.
    /// </summary>
    public double Wait(double busySeconds)
    {
        if (double.IsFinite(busySeconds) && busySeconds >= 0)
        {
            // A moving average, so one slow frame (a hitch, a save) does not switch the cap on or off.
            _measured = Math.Min(_measured + 1, AverageOver);
            _averageInterval += (busySeconds - _averageInterval) / _measured;
        }
        var target = TargetFps;
        return target <= 0 ? 0 : Math.Max(0, 1.0 / target - busySeconds);
    }

    /// <summary>Forgets the measured pace, after vsync or the window changed.</summary>
    public void Remeasure()
    {
        _measured = 0;
        _averageInterval = 0;
    }
}
