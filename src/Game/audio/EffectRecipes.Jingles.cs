using Volkara.Platform.Audio.Synthesis;

namespace Volkara.Game.Audio;

internal static partial class EffectRecipes
{
    private static readonly Tone Brass = new()
    {
        Wave = Waveform.Square,
        LowPass = 3000,
        Envelope = new(0.005f, 0.08f, 0.6f, 0.08f),
        Volume = 0.5f,
    };

    private static readonly Tone Flute = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new(0.01f, 0.1f, 0.7f, 0.12f),
        Volume = 0.6f,
    };

    private static ToneSequence Button() => new ToneSequence()
        .Add(new Tone { Frequency = 1200, EndFrequency = 900, Duration = 0.01, Envelope = Envelope.Percussive(0.035f) })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 2400, Duration = 0.01, Envelope = Envelope.Percussive(0.02f), Volume = 0.3f })
        .Add(new Tone { Frequency = 600, Duration = 0.01, Envelope = Envelope.Percussive(0.03f), Volume = 0.4f });

    private static ToneSequence Coin() => new ToneSequence()
        .Add(Brass with { Frequency = Notes.Hz(83), Duration = 0.07, Envelope = new(0.002f, 0.02f, 0.6f, 0.01f) })
        .Add(Brass with { Frequency = Notes.Hz(88), Duration = 0.02, Envelope = new(0.002f, 0.35f, 0f, 0.01f) }, 0.07)
        .Add(Ping(76, 0.35f, 0.3f), 0.07);

    private static ToneSequence Countdown() => new ToneSequence()
        .Add(Brass with { Frequency = 880, Duration = 0.12, LowPass = 3000, Envelope = new(0.003f, 0.05f, 0.6f, 0.06f) })
        .Add(Ping(93, 0.15f, 0.25f));

    private static ToneSequence Win()
    {
        var sequence = new ToneSequence();
        double[] starts = [0, 0.11, 0.22, 0.33];
        int[] melody = [67, 72, 76, 79];
        for (var i = 0; i < melody.Length; i++)
        {
            var hold = i == melody.Length - 1 ? 0.7 : 0.09;
            sequence.Add(Brass with { Frequency = Notes.Hz(melody[i]), Duration = hold, VibratoRate = i == 3 ? 5.5 : 0, VibratoDepth = 0.12 }, starts[i]);
            sequence.Add(Flute with { Frequency = Notes.Hz(melody[i] - 12), Duration = hold, Volume = 0.35f }, starts[i]);
        }
        foreach (var note in new[] { 64, 72, 76 })
            sequence.Add(Flute with { Frequency = Notes.Hz(note), Duration = 0.7, Volume = 0.3f }, 0.33);
        sequence.Add(new Tone { Frequency = 80, EndFrequency = 55, SweepTime = 0.3, Duration = 0.1, Envelope = Envelope.Percussive(0.5f), Volume = 0.7f }, 0.33);
        foreach (var (note, at) in new[] { (96, 0.5), (100, 0.6), (103, 0.7) })
            sequence.AddWithEcho(Ping(note, 0.3f, 0.15f), at, 0.12, 0.5f, 2);
        return sequence;
    }

    private static ToneSequence Lose()
    {
        var horn = new Tone { Wave = Waveform.Saw, LowPass = 1200, Envelope = new(0.02f, 0.1f, 0.7f, 0.12f), Volume = 0.45f };
        var sequence = new ToneSequence();
        int[] fall = [67, 66, 65];
        for (var i = 0; i < fall.Length; i++)
        {
            sequence.Add(horn with { Frequency = Notes.Hz(fall[i]), Duration = 0.26 }, i * 0.32);
            sequence.Add(Flute with { Frequency = Notes.Hz(fall[i] - 12), Duration = 0.26, Volume = 0.3f }, i * 0.32);
        }
        sequence.Add(horn with { Frequency = Notes.Hz(64), EndFrequency = Notes.Hz(62), SweepTime = 0.9, Duration = 0.8, VibratoRate = 5, VibratoDepth = 0.3, Envelope = new(0.02f, 0.2f, 0.7f, 0.4f) }, 0.96);
        sequence.Add(Flute with { Frequency = Notes.Hz(48), Duration = 0.8, Volume = 0.35f, Envelope = new(0.05f, 0.2f, 0.6f, 0.4f) }, 0.96);
        return sequence;
    }

    private static ToneSequence Revive()
    {
        var sequence = new ToneSequence()
            .Add(new Tone { Frequency = 300, EndFrequency = 1200, Duration = 0.8, Envelope = new(0.05f, 0f, 1f, 0.3f), VibratoRate = 6, VibratoDepth = 0.15, Volume = 0.3f });
        int[] rise = [72, 76, 79, 84, 88, 91];
        for (var i = 0; i < rise.Length; i++)
            sequence.Add(Ping(rise[i], 0.6f, 0.45f, Waveform.Triangle), i * 0.1);
        foreach (var note in new[] { 84, 88, 91 })
            sequence.Add(new Tone { Frequency = Notes.Hz(note), Duration = 0.4, Envelope = new(0.01f, 0.2f, 0.6f, 0.6f), Volume = 0.25f }, 0.6);
        return sequence;
    }

    private static ToneSequence Gacha()
    {
        var sequence = new ToneSequence();
        int[] pentatonic = [0, 2, 4, 7, 9];
        for (var i = 0; i < 16; i++)
        {
            var note = 72 + pentatonic[i % 5] + 12 * (i / 5);
            sequence.Add(Ping(note, 0.25f, 0.3f + 0.02f * i, Waveform.Triangle), i * 0.045);
        }
        // A bell: a sine and a quieter inharmonic partial 2.76 times above it.
        foreach (var note in new[] { 84, 88, 91 })
        {
            sequence.Add(new Tone { Frequency = Notes.Hz(note), Duration = 0.02, Envelope = Envelope.Percussive(0.8f), Volume = 0.35f }, 0.75);
            sequence.Add(new Tone { Frequency = Notes.Hz(note) * 2.76, Duration = 0.02, Envelope = Envelope.Percussive(0.4f), Volume = 0.08f }, 0.75);
        }
        sequence.Add(new Tone { Wave = Waveform.Noise, Frequency = 0, HighPass = 6000, Duration = 0.4, Envelope = new(0.3f, 0f, 1f, 0.5f), Volume = 0.1f, Seed = 81 }, 0.5);
        return sequence;
    }

    private static ToneSequence LevelUp()
    {
        var sequence = new ToneSequence();
        int[] rise = [79, 84, 88, 91];
        for (var i = 0; i < rise.Length; i++)
        {
            sequence.Add(Brass with { Frequency = Notes.Hz(rise[i]), Duration = 0.05, Volume = 0.3f }, i * 0.07);
            sequence.Add(Ping(rise[i], 0.3f, 0.3f, Waveform.Triangle), i * 0.07);
        }
        sequence.AddWithEcho(Ping(96, 0.5f, 0.35f), 0.3, 0.15, 0.45f, 2);
        return sequence;
    }
}
