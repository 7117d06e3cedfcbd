using Orvel.RiruzUredav;
using Volkara.Platform.Hosting.Window;
using Volkara.Platform.Storage;

/// <summary>
/// Holds the player's options for the running game and applies each change at once: the volumes to the
/// sound manager, the window's options to the host's window. A change made on the window itself (F11) is
/// taken back and kept too, so full screen survives a relaunch however it was switched.
/// </summary>
public sealed class PlayerOptionsService
{
    private readonly PreferencesStore _preferences;
    private readonly WindowOptions? _window;
    private readonly Func<SoundManager?> _sound;
    private bool _applying;

    public PlayerOptionsService(PreferencesStore preferences, WindowOptions? window, Func<SoundManager?> sound)
    {
        _preferences = preferences;
        _window = window;
        _sound = sound;
        // Without stored options the window keeps what the settings gave it (the frame cap of window.maxFps).
        current = PlayerOptions.Read(preferences) ?? new PlayerOptions
        {
            fullScreen = window?.FullScreen ?? false,
            verticalSync = window?.VerticalSync ?? true,
            maxFrameRate = window?.MaxFrameRate ?? 0,
        };
        if (_window != null)
            _window.Changed += TakeWindowChange;
        Apply();
    }

    public PlayerOptions current { get; }

    /// <summary>Changes the options through <paramref name="edit"/>, applies them and stores them.</summary>
    public void Change(Action<PlayerOptions> edit)
    {
        edit(current);
        current.Clamped();
        Apply();
        current.Write(_preferences);
    }

    /// <summary>The decibel level of a slider value: the square of the value as amplitude, which sounds even across the slider.</summary>
    public static float ToDecibel(float value, float silenceDb) =>
        value <= 0f ? silenceDb : Math.Max(silenceDb, SoundLevels.ToDecibel(value * value));

    private void Apply()
    {
        if (_sound() is { } sound)
        {
            // Music a hair above silence still plays, so raising the slider brings it back at once;
            // the manager ignores music requested at the silence level.
            sound.bgmVolume = Math.Max(sound.silenceDb + 1f, ToDecibel(current.musicVolume, sound.silenceDb));
            sound.seVolume = ToDecibel(current.effectsVolume, sound.silenceDb);
        }
        if (_window == null)
            return;
        _applying = true;
        _window.FullScreen = current.fullScreen;
        _window.VerticalSync = current.verticalSync;
        _window.MaxFrameRate = current.maxFrameRate;
        _applying = false;
    }

    private void TakeWindowChange()
    {
        if (_applying || _window == null || _window.FullScreen == current.fullScreen)
            return;
        Change(options => options.fullScreen = _window.FullScreen);
    }
}
