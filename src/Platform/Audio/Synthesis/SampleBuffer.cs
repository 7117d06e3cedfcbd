using System.Runtime.CompilerServices;

namespace Volkara.Platform.Audio.Synthesis;

/// <summary>
/// A mono mixing buffer of float samples. Tones are added at a time and summed; a looping buffer
/// wraps whatever sounds past its end back to its start, so its last sample runs on into its first
/// and the loop has no seam.
/// </summary>
public sealed class SampleBuffer
{
    public const int DefaultSampleRate = 44100;

    private const int ControlInterval = 32;

    private readonly float[] _samples;

    public SampleBuffer(int frames, int sampleRate, bool looping)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        _samples = new float[frames];
        SampleRate = sampleRate;
        Looping = looping;
    }

    public int SampleRate { get; }

    public bool Looping { get; }

    /// <summary>Mixes <paramref name="tone"/> in starting <paramref name="at"/> seconds from the start.</summary>
    // Sounds are made once at start-up, so the loop would otherwise run as unoptimised first-tier code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Tone tone, double at = 0)
    {
        var start = (int)Math.Round(at * SampleRate);
        var count = (int)Math.Ceiling(tone.SoundingTime * SampleRate);
        if (!Looping)
            count = Math.Min(count, _samples.Length - start);
        if (start < 0 || count <= 0)
            return;

        var rate = (double)SampleRate;
        var secondsPerSample = 1 / rate;
        var sweepSamples = Math.Max(1.0, (tone.SweepTime > 0 ? tone.SweepTime : tone.Duration) * rate);
        var endFrequency = tone.EndFrequency > 0 ? tone.EndFrequency : tone.Frequency;
        var frequencyStep = Math.Pow(endFrequency / tone.Frequency, 1 / sweepSamples);
        var endCutoff = tone.EndLowPass > 0 ? tone.EndLowPass : tone.LowPass;
        var cutoffStep = tone.LowPass > 0 ? Math.Pow(endCutoff / tone.LowPass, 1 / sweepSamples) : 1;
        var highPass = tone.HighPass > 0 ? OnePole(tone.HighPass, rate) : 0f;
        var envelope = tone.Envelope;
        var gate = tone.Duration;
        var volume = tone.Volume;
        var vibratoDepth = tone.VibratoDepth / 12;
        var vibratoIncrement = tone.VibratoRate / rate;
        var everySample = tone.Wave == Waveform.Noise && tone.Frequency <= 0;

        var oscillator = new Oscillator(tone.Wave, tone.Duty, tone.Seed);
        var frequency = tone.Frequency;
        var cutoff = tone.LowPass;
        var vibrato = 1.0;
        var lowPass = cutoff > 0 ? OnePole(cutoff, rate) : 0f;
        float low1 = 0f, low2 = 0f, high = 0f;
        var index = start % _samples.Length;
        for (var i = 0; i < count; i++)
        {
            // Vibrato and filter sweeps change slowly, so they are worked out at a control rate.
            if ((i & (ControlInterval - 1)) == 0)
            {
                if (vibratoDepth > 0)
                    vibrato = Math.Pow(2, vibratoDepth * Oscillator.Sine(vibratoIncrement * i % 1));
                if (cutoff > 0)
                    lowPass = OnePole(cutoff, rate);
            }
            var x = oscillator.Next(everySample ? 0 : frequency * vibrato * secondsPerSample);
            if (lowPass > 0)
            {
                low1 += lowPass * (x - low1);
                low2 += lowPass * (low1 - low2);
                x = low2;
            }
            if (highPass > 0)
            {
                high += highPass * (x - high);
                x -= high;
            }
            _samples[index] += x * envelope.Level(i * secondsPerSample, gate) * volume;
            if (++index == _samples.Length)
                index = 0;
            if (i < sweepSamples)
            {
                frequency *= frequencyStep;
                cutoff *= cutoffStep;
            }
        }
    }

    /// <summary>
    /// Scales the mix so its loudest sample reaches <paramref name="peak"/> of full scale and makes a
    /// 16-bit clip of it.
    /// </summary>
    public AudioClip ToClip(string name, float peak = 0.9f)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(peak, 1f);
        var loudest = 0f;
        foreach (var sample in _samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        var scale = loudest > 0 ? peak / loudest * short.MaxValue : 0f;
        var pcm = new short[_samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(_samples[i] * scale), -short.MaxValue, short.MaxValue);
        return new AudioClip(name, pcm, SampleRate);
    }

    // w / (w + 1) is close to the exact 1 - e^-w at the cutoffs sounds use, and far cheaper per sample.
    private static float OnePole(double cutoff, double rate)
    {
        var w = 2 * Math.PI * cutoff / rate;
        return (float)(w / (w + 1));
    }
}
