using Volkara.Platform.Audio.Backends;

namespace Volkara.Platform.Audio;

/// <summary>
/// A handle that plays one clip at a time, like a channel of a mixer. It holds a device voice only
/// while it plays or is paused, so idle handles cost no device source. Sounds run in real time: the
/// game's time scale neither speeds them up nor pauses them; pause them explicitly.
/// </summary>
public sealed class AudioSource
{
    private readonly AudioSystem _system;
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private float _rate = 1f;
    private bool _playingLoop;
    private bool _paused;
    private double _position;

    internal AudioSource(AudioSystem system, bool isOneShot)
    {
        _system = system;
        IsOneShot = isOneShot;
    }

    /// <summary>The clip to play; changing it stops the current sound.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
                return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Linear gain in [0, 1] before the master volume; out-of-range values are clamped, NaN is silence.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = AudioRanges.ClampVolume(value);
            ApplyGain();
        }
    }

    /// <summary>Playback rate (2 = an octave up and twice as fast), limited to what the device plays: [0.5, 2].</summary>
    public float Pitch
    {
        get => _rate;
        set
        {
            _rate = AudioRanges.ClampRate(value);
            _voice?.SetPitch(AudioRanges.ToOctaves(_rate));
        }
    }

    /// <summary>Whether the clip repeats; the device reads it when a sound starts, so a change applies to the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => _voice != null && !_paused && !HasEnded;

    public bool IsPaused => _voice != null && _paused;

    /// <summary>
    /// Seconds into the clip (at its own speed); 0 when stopped. MonoGame reports no play position, so
    /// this is kept by the audio system's real-time clock; whether a sound still plays is the device's word.
    /// </summary>
    public float Time => _voice == null ? 0f : (float)_position;

    /// <summary>The clip's length in seconds at normal speed; 0 without a clip.</summary>
    public float Length => _clip?.Length ?? 0f;

    internal bool IsOneShot { get; }

    /// <summary>A one-shot source waiting in the system's pool.</summary>
    internal bool IsPooled { get; set; }

    internal bool PlaysLooped => _voice != null && _playingLoop;

    /// <summary>A device says so itself; without one, a sound that does not loop ends when its clock reaches the length.</summary>
    internal bool HasEnded => _voice != null && !_paused && !(_voice.DeviceIsPlaying ?? (_playingLoop || _position < _clip!.Length));

    /// <summary>
    /// Plays the clip from its start (restarting it when it already plays). With
    /// <paramref name="stopSameClip"/> every other source playing the same clip stops first. False when
    /// there is no clip or every voice is taken by sounds that cannot be cut.
    /// </summary>
    public bool Play(bool stopSameClip = false)
    {
        Stop();
        if (_clip == null)
            return false;
        if (stopSameClip)
            _system.StopClip(_clip);
        var voice = _system.Acquire(this, _clip);
        if (voice == null)
            return false;
        voice.SetVolume(_system.GainOf(_volume));
        voice.SetPitch(AudioRanges.ToOctaves(_rate));
        if (!voice.Start(Loop))
        {
            _system.Release(this, voice);
            return false;
        }
        _voice = voice;
        _playingLoop = Loop;
        _paused = false;
        _position = 0;
        return true;
    }

    public void Stop()
    {
        if (_voice == null)
            return;
        var voice = _voice;
        _voice = null;
        _paused = false;
        _position = 0;
        voice.Stop();
        _system.Release(this, voice);
    }

    public void Pause()
    {
        if (_voice == null || _paused)
            return;
        _paused = true;
        _voice.Pause();
    }

    public void Resume()
    {
        if (_voice == null || !_paused)
            return;
        _paused = false;
        _voice.Resume();
    }

    internal void ApplyGain() => _voice?.SetVolume(_system.GainOf(_volume));

    internal void Advance(double realSeconds)
    {
        if (_voice == null || _paused)
            return;
        var length = _clip!.Length;
        _position += realSeconds * _rate;
        _position = _playingLoop ? _position % length : Math.Min(_position, length);
    }
}
