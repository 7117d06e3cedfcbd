namespace Volkara.Platform.Hosting;

/// <summary>
/// Whether the app has the player's attention: window focus, as the host reports it, and a pause, as a
/// full-screen overlay that takes the app over (an ad) reports it. A runtime service; the game saves what
/// must not be lost on focus loss and leaves paused time out of its timings. Main thread only.
/// </summary>
public sealed class AppLifecycle
{
    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Raised with the new state when the window gains or loses focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the app is paused and false when it resumes.</summary>
    public event Action<bool>? PauseChanged;

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        FocusChanged?.Invoke(hasFocus);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }
}
