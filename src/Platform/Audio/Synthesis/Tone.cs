namespace Volkara.Platform.Audio.Synthesis;

/// <summary>
/// One note of the synthesiser: an oscillator with an envelope, an optional exponential pitch sweep,
/// vibrato and filters. <see cref="Duration"/> is how long the note is held; it sounds on for the
/// envelope's release after that.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Hz at the start; for noise, how often a new value is drawn (0 = every sample).</summary>
    public double Frequency { get; init; } = 440;

    /// <summary>Hz reached at the end of the sweep; 0 keeps <see cref="Frequency"/>.</summary>
    public double EndFrequency { get; init; }

    /// <summary>Seconds the sweep takes; 0 sweeps over the held part of the note.</summary>
    public double SweepTime { get; init; }

    public double Duration { get; init; } = 0.2;

    public Envelope Envelope { get; init; } = new(0.005f, 0.05f, 0.7f, 0.05f);

    public float Volume { get; init; } = 1f;

    /// <summary>Share of the period a square wave is high (0.5 is a plain square).</summary>
    public double Duty { get; init; } = 0.5;

    public double VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones either way.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>Low-pass cutoff in Hz at the start (two poles); 0 = no low-pass.</summary>
    public double LowPass { get; init; }

    /// <summary>Cutoff reached at the end of the sweep; 0 keeps <see cref="LowPass"/>.</summary>
    public double EndLowPass { get; init; }

    /// <summary>High-pass cutoff in Hz (one pole); 0 = none.</summary>
    public double HighPass { get; init; }

    /// <summary>Seed of the noise, so every build of a sound is the same.</summary>
    public uint Seed { get; init; } = 0x9E3779B9;

    /// <summary>Seconds from the start of the note to its last sample.</summary>
    public double SoundingTime => Envelope.Length(Duration);
}
