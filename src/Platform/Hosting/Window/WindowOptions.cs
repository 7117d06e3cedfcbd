using Volkara.Platform.Hosting.Settings;

namespace Volkara.Platform.Hosting.Window;

/// <summary>
/// The window's options that may change while the game runs (an options view sets them): vsync, full
/// screen and a frame cap. Start values come from the <c>window.vsync</c>, <c>window.fullscreen</c> and
/// <c>window.maxFps</c> settings. A runtime service; the window applies a change at its next frame, and a
/// run with no window keeps the values and applies nothing. Main thread only.
/// </summary>
public sealed class WindowOptions
{
    private int _maxFps;

    public WindowOptions(bool vsync = true, bool fullScreen = false, int maxFps = 0)
    {
        VSync = vsync;
        FullScreen = fullScreen;
        MaxFps = maxFps;
    }

    public static WindowOptions From(AppSettings settings) =>
        new(settings.Get(EngineSettings.VSync), settings.Get(EngineSettings.FullScreen), settings.Get(EngineSettings.MaxFrameRate));

    /// <summary>Whether frames wait for the display's vertical blank (no tearing, the display's pace).</summary>
    public bool VSync { get; set; }

    /// <summary>Borderless full screen on the window's monitor.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Frames per second at most, 0 for no cap of the player's own (the monitor's refresh still bounds them); clamped to 0..1000.</summary>
    public int MaxFps
    {
        get => _maxFps;
        set => _maxFps = Math.Clamp(value, 0, EngineSettings.MaxFrameRateLimit);
    }
}
