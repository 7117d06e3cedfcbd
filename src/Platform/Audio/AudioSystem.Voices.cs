using Volkara.Platform.Audio.Backends;

namespace Volkara.Platform.Audio;

public sealed partial class AudioSystem
{
    // Sources holding a voice, oldest start first, so the oldest one-shot is the one cut when full.
    private readonly List<AudioSource> _active = new();
    private readonly Dictionary<AudioClip, Stack<IAudioVoice>> _idleVoices = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<AudioSource> _freeOneShots = new();

    /// <summary>Sounds holding a device voice now (playing, paused, or ended and not yet collected).</summary>
    public int ActiveVoices => _active.Count;

    /// <summary>
    /// Fire and forget: plays <paramref name="clip"/> on a pooled source that returns to the pool when
    /// the sound ends. False when nothing could be played.
    /// </summary>
    public bool PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f, bool stopSameClip = false)
    {
        var source = _freeOneShots.Count > 0 ? _freeOneShots.Pop() : new AudioSource(this, isOneShot: true);
        source.IsPooled = false;
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Loop = false;
        if (source.Play(stopSameClip))
            return true;
        ReturnOneShot(source);
        return false;
    }

    /// <summary>As <see cref="PlayOneShot(AudioClip, float, float, bool)"/> by clip name; false for an unknown name.</summary>
    public bool PlayOneShot(string clipName, float volume = 1f, float pitch = 1f, bool stopSameClip = false) =>
        Clips.Get(clipName) is { } clip && PlayOneShot(clip, volume, pitch, stopSameClip);

    /// <summary>Stops every source that plays <paramref name="clip"/>.</summary>
    public void StopClip(AudioClip clip)
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_active[i].Clip, clip))
                _active[i].Stop();
        }
    }

    public void StopAll()
    {
        // Stopping a source removes only that source, so walking backwards visits each once.
        for (var i = _active.Count - 1; i >= 0; i--)
            _active[i].Stop();
    }

    /// <summary>
    /// Frees the device buffer of a clip (it is made again if the clip plays later); sources that play
    /// it stop.
    /// </summary>
    public void Unload(AudioClip clip)
    {
        StopClip(clip);
        if (_idleVoices.Remove(clip, out var voices))
        {
            foreach (var voice in voices)
                voice.Dispose();
        }
        _backend.Release(clip);
    }

    /// <summary>Advances every sound's clock by real seconds and collects the sounds that ended.</summary>
    public void Update(float realDeltaSeconds)
    {
        var delta = float.IsFinite(realDeltaSeconds) && realDeltaSeconds > 0 ? realDeltaSeconds : 0f;
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var source = _active[i];
            source.Advance(delta);
            if (source.HasEnded)
                source.Stop();
        }
    }

    internal IAudioVoice? Acquire(AudioSource source, AudioClip clip)
    {
        if (_active.Count >= MaxVoices && !CutOldestOneShot())
            return null;
        var voice = _idleVoices.TryGetValue(clip, out var idle) && idle.Count > 0 ? idle.Pop() : _backend.CreateVoice(clip);
        _active.Add(source);
        return voice;
    }

    internal void Release(AudioSource source, IAudioVoice voice)
    {
        _active.Remove(source);
        if (!_idleVoices.TryGetValue(voice.Clip, out var idle))
            _idleVoices[voice.Clip] = idle = new Stack<IAudioVoice>();
        idle.Push(voice);
        if (source.IsOneShot)
            ReturnOneShot(source);
    }

    private void ReturnOneShot(AudioSource source)
    {
        if (source.IsPooled)
            return;
        source.IsPooled = true;
        _freeOneShots.Push(source);
    }

    private bool CutOldestOneShot()
    {
        foreach (var source in _active)
        {
            if (source.IsOneShot && !source.PlaysLooped)
            {
                source.Stop();
                return true;
            }
        }
        return false;
    }

    private void ApplyGains()
    {
        foreach (var source in _active)
            source.ApplyGain();
    }
}
