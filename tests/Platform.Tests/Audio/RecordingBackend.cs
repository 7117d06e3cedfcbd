/*
 * Takes the place of the audio device beneath AudioSystem, so tests can read what was sent to it.
 * A reused voice keeps its single entry in Voices, so that list counts voices created, not sounds
 * played. To finish a sound, a test sets Playing to false and then calls Update on the audio
 * system.
 */
using Volkara.Platform.Audio;
using Volkara.Platform.Audio.Backends;

namespace Volkara.Platform.Tests.Audio;

/// <summary>A device stand-in that remembers what each voice was told, and can end a sound as a device would.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    public List<RecordingVoice> Voices { get; } = new();

    public List<AudioClip> Released { get; } = new();

    public bool HasDevice => true;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new RecordingVoice(clip);
        Voices.Add(voice);
        return voice;
    }

    public void Release(AudioClip clip) => Released.Add(clip);

    public void Dispose()
    {
    }
}

internal sealed class RecordingVoice(AudioClip clip) : IAudioVoice
{
    public AudioClip Clip { get; } = clip;

    public bool Playing { get; set; }

    public bool Looped { get; private set; }

    /// <summary>
    /// Starts outside the valid 0 to 1, so a voice that was never given a gain stands out; Octaves
    /// starts as NaN for the same reason.
    /// </summary>
    public float Volume { get; private set; } = -1f;

    public float Octaves { get; private set; } = float.NaN;

    /// <summary>
    /// Grows with each reuse, which shows one voice serving many sounds.
    /// </summary>
    public int Starts { get; private set; }

    public bool IsDisposed { get; private set; }

    public bool? DeviceIsPlaying => Playing;

    public bool Start(bool loop)
    {
        Looped = loop;
        Playing = true;
        Starts++;
        return true;
    }

    /// <summary>
    /// Pause and Stop leave the same state here, so telling them apart is up to the caller.
    /// </summary>
    public void Pause() => Playing = false;

    public void Resume() => Playing = true;

    public void Stop() => Playing = false;

    public void SetVolume(float gain) => Volume = gain;

    public void SetPitch(float octaves) => Octaves = octaves;

    public void Dispose() => IsDisposed = true;
}
