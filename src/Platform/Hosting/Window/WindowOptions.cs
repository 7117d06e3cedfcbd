using Volkara.Platform.Hosting.Settings;

namespace Volkara.Platform.Hosting.Window;

/// <summary>
/// The window's options that the game may change while it runs (an options screen): full screen, vsync
/// and a frame cap. A runtime service; the window host applies a change at its next frame and writes back
/// what the player switches on the window itself (F11), so a screen shows the true state. A headless run
/// keeps the values but has no window to apply them to.
/// </summary>
public sealed class WindowOptions
{
    /// <summary>The highest frame cap taken; above it a cap would never hold a frame.</summary>
    public const int MaxFrameRateLimit = EngineSettings.MaxFrameRateLimit;

    private bool _fullScreen;
    private bool _verticalSync = true;
    private int _maxFrameRate;

    /// <summary>Start values from the <c>window.vsync</c>, <c>window.fullscreen</c> and <c>window.maxFps</c> settings.</summary>
    public static WindowOptions From(AppSettings settings) => new()
    {
        VerticalSync = settings.Get(EngineSettings.VSync),
        FullScreen = settings.Get(EngineSettings.FullScreen),
        MaxFrameRate = settings.Get(EngineSettings.MaxFrameRate),
    };

    public bool FullScreen
    {
        get => _fullScreen;
        set => Change(ref _fullScreen, value);
    }

    public bool VerticalSync
    {
        get => _verticalSync;
        set => Change(ref _verticalSync, value);
    }

    /// <summary>Frames per second at most; 0 is no cap. Values below 0 become 0, above the limit the limit.</summary>
    public int MaxFrameRate
    {
        get => _maxFrameRate;
        set => Change(ref _maxFrameRate, Math.Clamp(value, 0, MaxFrameRateLimit));
    }

    /// <summary>Counts the changes, so a host can tell whether it has applied the latest.</summary>
    public int Revision { get; private set; }

    /// <summary>Raised after a value changed.</summary>
    public event Action? Changed;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Revision++;
        Changed?.Invoke();
    }
}
