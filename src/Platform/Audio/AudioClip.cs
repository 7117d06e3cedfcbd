namespace Volkara.Platform.Audio;

/// <summary>
/// A sound held as 16-bit PCM in memory: interleaved frames of <see cref="Channels"/> samples at
/// <see cref="SampleRate"/>. Clips are data only; the backend makes its device buffer from them on the
/// first play, so a clip can be made on any thread and exists even when there is no audio device.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, 48000);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException("A clip needs at least one frame and whole frames only.", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved 16-bit samples; callers must not change them once the clip is registered.</summary>
    public short[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds at normal speed.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The largest absolute sample as a share of full scale (1 = full scale).</summary>
    public float Peak()
    {
        var peak = 0;
        foreach (var sample in Samples)
            peak = Math.Max(peak, Math.Abs((int)sample));
        return peak / 32768f;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
