using Microsoft.Xna.Framework.Audio;
using Volkara.Platform.Audio.Backends;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Audio;

/// <summary>
/// The game's audio output: clips by name, playback handles, a bounded set of device voices, the
/// master volume and mute. Made by the launcher before the game window (MonoGame wants its audio
/// opened first); without a device it runs silent but keeps every source's clock, so code that waits
/// for a sound to end behaves the same. Stepped once per frame with real time; main thread only.
/// </summary>
public sealed partial class AudioSystem : IFrameSystem, IDisposable
{
    /// <summary>Well below OpenAL's 256 sources on DesktopGL, leaving room for MonoGame's own use.</summary>
    public const int DefaultMaxVoices = 128;

    public const string NoDeviceWarning = "No audio device; the game runs silent.";

    private readonly IAudioBackend _backend;
    private float _masterVolume = 1f;
    private bool _muted;

    internal AudioSystem(IAudioBackend backend, int maxVoices = DefaultMaxVoices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVoices, 1);
        _backend = backend;
        MaxVoices = maxVoices;
    }

    /// <summary>Opens the audio device, or falls back to silence with one warning when none opens.</summary>
    public static AudioSystem Create(ILog log, int maxVoices = DefaultMaxVoices) => Create(log, SoundEffect.Initialize, maxVoices);

    internal static AudioSystem Create(ILog log, Action openDevice, int maxVoices)
    {
        try
        {
            openDevice();
            return new AudioSystem(new MonoGameBackend(), maxVoices);
        }
        // MonoGame documents Initialize as the place to catch whatever opening the device throws
        // (no device, a missing native library); any of them means the same to the player.
        catch (Exception e)
        {
            log.Warning(NoDeviceWarning);
            log.Info($"Audio: {e.GetType().Name}: {e.Message}");
            return CreateSilent(maxVoices);
        }
    }

    /// <summary>A system that never opens a device (tests, tools).</summary>
    public static AudioSystem CreateSilent(int maxVoices = DefaultMaxVoices) => new(new SilentBackend(), maxVoices);

    public ClipLibrary Clips { get; } = new();

    /// <summary>False when the game runs silent.</summary>
    public bool HasDevice => _backend.HasDevice;

    /// <summary>How many sounds may hold a device voice at once (playing or paused).</summary>
    public int MaxVoices { get; }

    /// <summary>Linear gain in [0, 1] applied to every source.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = AudioRanges.ClampVolume(value);
            ApplyGains();
        }
    }

    /// <summary>Silences the output; sounds keep running so they are in step when unmuted.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            ApplyGains();
        }
    }

    /// <summary>Registers the system as a runtime service, stepped after the routines each frame.</summary>
    public void Attach(GameRuntime runtime)
    {
        runtime.AddService(this);
        runtime.AddFrameSystem(this);
    }

    /// <summary>A new handle; it holds no device voice until it plays.</summary>
    public AudioSource CreateSource() => new(this, isOneShot: false);

    void IFrameSystem.FrameStep(GameClock clock) => Update(clock.UnscaledDeltaTime);

    internal float GainOf(float volume) => _muted ? 0f : volume * _masterVolume;

    public void Dispose()
    {
        StopAll();
        foreach (var voices in _idleVoices.Values)
        {
            foreach (var voice in voices)
                voice.Dispose();
        }
        _idleVoices.Clear();
        _backend.Dispose();
    }
}
