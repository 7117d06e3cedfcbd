using Volkara.Platform.Audio.Synthesis;

namespace Volkara.Game.Audio;

/// <summary>The voices of the music loops; the loops set pitch and length per note.</summary>
internal static class Instruments
{
    public static readonly Tone BattleLead = new()
    {
        Wave = Waveform.Square,
        Duty = 0.5,
        LowPass = 3200,
        Volume = 0.32f,
        Envelope = new(0.006f, 0.12f, 0.55f, 0.08f),
        VibratoRate = 5.5,
        VibratoDepth = 0.1,
    };

    public static readonly Tone HomeLead = new()
    {
        Wave = Waveform.Triangle,
        Volume = 0.55f,
        Envelope = new(0.012f, 0.25f, 0.5f, 0.18f),
        VibratoRate = 5,
        VibratoDepth = 0.08,
    };

    public static readonly Tone BattleBass = new()
    {
        Wave = Waveform.Saw,
        LowPass = 650,
        Volume = 0.5f,
        Envelope = new(0.004f, 0.12f, 0.45f, 0.04f),
    };

    public static readonly Tone HomeBass = new()
    {
        Wave = Waveform.Triangle,
        Volume = 0.6f,
        Envelope = new(0.01f, 0.3f, 0.6f, 0.12f),
    };

    public static readonly Tone Pad = new()
    {
        Wave = Waveform.Saw,
        LowPass = 900,
        Volume = 0.07f,
        Envelope = new(0.18f, 0.4f, 0.7f, 0.35f),
    };

    public static readonly Tone Arp = new()
    {
        Wave = Waveform.Square,
        Duty = 0.25,
        LowPass = 2600,
        Volume = 0.12f,
        Envelope = Envelope.Percussive(0.16f),
    };

    public static readonly Tone Bell = new()
    {
        Wave = Waveform.Sine,
        Volume = 0.2f,
        Envelope = Envelope.Percussive(0.5f),
    };

    public static readonly Tone Kick = new()
    {
        Wave = Waveform.Sine,
        Frequency = 150,
        EndFrequency = 45,
        SweepTime = 0.09,
        Duration = 0.05,
        Volume = 0.9f,
        Envelope = Envelope.Percussive(0.28f),
    };

    public static readonly Tone Snare = new()
    {
        Wave = Waveform.Noise,
        Frequency = 0,
        HighPass = 1200,
        LowPass = 7000,
        Duration = 0.02,
        Volume = 0.45f,
        Envelope = Envelope.Percussive(0.16f),
    };

    public static readonly Tone SnareBody = new()
    {
        Wave = Waveform.Triangle,
        Frequency = 200,
        EndFrequency = 160,
        SweepTime = 0.05,
        Duration = 0.02,
        Volume = 0.3f,
        Envelope = Envelope.Percussive(0.08f),
    };

    public static readonly Tone Hat = new()
    {
        Wave = Waveform.Noise,
        Frequency = 0,
        HighPass = 7000,
        Duration = 0.01,
        Volume = 0.16f,
        Envelope = Envelope.Percussive(0.045f),
    };

    public static readonly Tone Shaker = new()
    {
        Wave = Waveform.Noise,
        Frequency = 0,
        HighPass = 5000,
        LowPass = 11000,
        Duration = 0.03,
        Volume = 0.12f,
        Envelope = new(0.015f, 0.05f, 0f, 0.01f),
    };
}
