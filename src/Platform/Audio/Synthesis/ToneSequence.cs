namespace Volkara.Platform.Audio.Synthesis;

/// <summary>
/// The notes of a sound effect, collected first so the buffer can be sized to the last note's release
/// and nothing is cut off mid-sound.
/// </summary>
public sealed class ToneSequence
{
    private readonly List<(Tone Tone, double At)> _notes = new();

    public ToneSequence Add(Tone tone, double at = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        _notes.Add((tone, at));
        return this;
    }

    /// <summary>Adds <paramref name="tone"/> and quieter repeats of it, like an echo off a wall.</summary>
    public ToneSequence AddWithEcho(Tone tone, double at, double delay, float feedback, int repeats)
    {
        var volume = tone.Volume;
        for (var i = 0; i <= repeats; i++, volume *= feedback)
            Add(tone with { Volume = volume }, at + i * delay);
        return this;
    }

    public double Seconds => _notes.Count == 0 ? 0 : _notes.Max(n => n.At + n.Tone.SoundingTime);

    public SampleBuffer Render(int sampleRate = SampleBuffer.DefaultSampleRate)
    {
        var buffer = new SampleBuffer((int)Math.Ceiling(Seconds * sampleRate) + 1, sampleRate, looping: false);
        foreach (var (tone, at) in _notes)
            buffer.Add(tone, at);
        return buffer;
    }
}
