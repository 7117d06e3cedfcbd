namespace Volkara.Platform.Audio.Backends;

/// <summary>One device voice bound to one clip, reused for many plays of that clip.</summary>
internal interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }

    /// <summary>Whether the device still plays; null when there is no device to ask, so the caller's clock decides.</summary>
    bool? DeviceIsPlaying { get; }

    /// <summary>Starts from the beginning; false when the device has no free source.</summary>
    bool Start(bool loop);

    void Pause();

    void Resume();

    void Stop();

    /// <summary>A linear gain in [0, 1].</summary>
    void SetVolume(float gain);

    /// <summary>Pitch in octaves in [-1, 1].</summary>
    void SetPitch(float octaves);
}
