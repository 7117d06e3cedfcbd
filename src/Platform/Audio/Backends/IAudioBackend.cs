namespace Volkara.Platform.Audio.Backends;

/// <summary>The seam between the audio system and a device: MonoGame over OpenAL, or silence.</summary>
internal interface IAudioBackend : IDisposable
{
    bool HasDevice { get; }

    /// <summary>A stopped voice that plays <paramref name="clip"/>; the device buffer is made on first use.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Frees the device buffer of <paramref name="clip"/>; its voices must be disposed first.</summary>
    void Release(AudioClip clip);
}
