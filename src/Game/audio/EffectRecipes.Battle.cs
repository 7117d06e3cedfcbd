using Volkara.Platform.Audio.Synthesis;

namespace Volkara.Game.Audio;

internal static partial class EffectRecipes
{
    private static ToneSequence Shot() => new ToneSequence()
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 1100, EndFrequency = 380, SweepTime = 0.09, Duration = 0.06, Envelope = Envelope.Percussive(0.11f) })
        .Add(new Tone { Frequency = 180, EndFrequency = 90, Duration = 0.05, Envelope = Envelope.Percussive(0.07f), Volume = 0.5f })
        .Add(Noise(0.02, 0.03f, 0.3f, lowPass: 6000, highPass: 1500));

    private static ToneSequence Hit(double frequency, Waveform body, uint seed) => new ToneSequence()
        .Add(new Tone { Frequency = frequency, EndFrequency = frequency / 2, SweepTime = 0.06, Duration = 0.03, Envelope = Envelope.Percussive(0.08f) })
        .Add(new Tone { Wave = body, Duty = 0.3, Frequency = frequency / 2, Duration = 0.02, LowPass = 2200, Envelope = Envelope.Percussive(0.045f), Volume = 0.35f })
        .Add(Noise(0.01, 0.025f, 0.45f, highPass: 2000, seed: seed));

    private static ToneSequence HitBoss() => new ToneSequence()
        .Add(new Tone { Frequency = 160, EndFrequency = 55, SweepTime = 0.2, Duration = 0.1, Envelope = Envelope.Percussive(0.28f) })
        .Add(new Tone { Wave = Waveform.Square, Frequency = 110, EndFrequency = 60, Duration = 0.08, LowPass = 900, Envelope = Envelope.Percussive(0.16f), Volume = 0.35f })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 0, Duration = 0.05, LowPass = 2500, EndLowPass = 400, SweepTime = 0.12, Envelope = Envelope.Percussive(0.13f), Volume = 0.6f, Seed = 21 })
        .Add(new Tone { Frequency = 1250, Duration = 0.02, Envelope = Envelope.Percussive(0.22f), Volume = 0.1f });

    private static ToneSequence Merge() => new ToneSequence()
        .Add(new Tone { Frequency = 380, EndFrequency = 980, Duration = 0.1, Envelope = new(0.005f, 0.1f, 0.2f, 0.08f), Volume = 0.8f })
        .Add(new Tone { Wave = Waveform.Triangle, Frequency = 760, EndFrequency = 1960, Duration = 0.1, Envelope = new(0.005f, 0.1f, 0.2f, 0.08f), Volume = 0.25f })
        .Add(Ping(91, 0.16f, 0.3f), 0.07)
        .Add(Ping(96, 0.16f, 0.2f), 0.1);

    private static ToneSequence Damage() => new ToneSequence()
        .Add(new Tone { Frequency = 110, EndFrequency = 38, SweepTime = 0.3, Duration = 0.1, Envelope = Envelope.Percussive(0.38f) })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 0, Duration = 0.1, LowPass = 1800, EndLowPass = 250, SweepTime = 0.3, Envelope = Envelope.Percussive(0.32f), Volume = 0.7f, Seed = 31 })
        .Add(new Tone { Wave = Waveform.Square, Frequency = 70, Duration = 0.06, LowPass = 400, Envelope = Envelope.Percussive(0.22f), Volume = 0.3f })
        .Add(Noise(0.01, 0.05f, 0.3f, highPass: 3000, seed: 32));

    private static ToneSequence EnemyDie() => new ToneSequence()
        .Add(new Tone { Wave = Waveform.Square, Duty = 0.25, Frequency = 620, EndFrequency = 160, SweepTime = 0.15, Duration = 0.08, LowPass = 3500, Envelope = Envelope.Percussive(0.17f), Volume = 0.7f })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 0, Duration = 0.05, LowPass = 3000, EndLowPass = 500, SweepTime = 0.18, Envelope = Envelope.Percussive(0.18f), Volume = 0.5f, Seed = 41 })
        .Add(Ping(93, 0.1f, 0.2f), 0.05);

    private static ToneSequence BossAppear()
    {
        var swell = new Envelope(0.6f, 0.3f, 0.8f, 0.5f);
        var brass = new Tone { Wave = Waveform.Saw, LowPass = 200, EndLowPass = 1200, SweepTime = 1.2, Duration = 1.3, Envelope = swell, VibratoRate = 4.5, VibratoDepth = 0.06 };
        var sequence = new ToneSequence()
            .Add(brass with { Frequency = 55, Volume = 0.6f })
            .Add(brass with { Frequency = 82.41, Volume = 0.45f })
            .Add(brass with { Frequency = 110, Volume = 0.3f })
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 0, LowPass = 150, Duration = 1.2, Envelope = new(0.8f, 0f, 1f, 0.6f), Volume = 0.5f, Seed = 51 });
        foreach (var partial in new[] { 98.0, 233.0, 367.0 })
            sequence.Add(new Tone { Frequency = partial, Duration = 0.05, Envelope = Envelope.Percussive(1.5f), Volume = 0.3f * 98f / (float)partial });
        foreach (var at in new[] { 0.0, 0.6, 1.2 })
            sequence.Add(new Tone { Frequency = 72, EndFrequency = 50, SweepTime = 0.3, Duration = 0.1, Envelope = Envelope.Percussive(0.5f), Volume = 0.6f }, at);
        return sequence;
    }

    private static ToneSequence Laser() => new ToneSequence()
        .Add(new Tone { Wave = Waveform.Square, Frequency = 1800, EndFrequency = 220, Duration = 0.25, LowPass = 6000, VibratoRate = 35, VibratoDepth = 0.8, Envelope = new(0.003f, 0.05f, 0.7f, 0.1f), Volume = 0.7f })
        .Add(new Tone { Wave = Waveform.Saw, Frequency = 900, EndFrequency = 110, Duration = 0.25, LowPass = 3000, Envelope = new(0.003f, 0.05f, 0.7f, 0.1f), Volume = 0.3f });

    private static ToneSequence Thunder() => new ToneSequence()
        .Add(Noise(0.02, 0.06f, 1f, highPass: 2500, seed: 61))
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 0, LowPass = 6000, EndLowPass = 300, SweepTime = 0.8, Duration = 0.1, Envelope = new(0.003f, 0.9f, 0f, 0.1f), Volume = 0.8f, Seed = 62 })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 0, LowPass = 220, Duration = 0.6, Envelope = new(0.05f, 0f, 1f, 0.9f), Volume = 0.9f, Seed = 63 })
        .Add(new Tone { Wave = Waveform.Noise, Frequency = 40, LowPass = 300, Duration = 0.5, Envelope = new(0.1f, 0.3f, 0.6f, 0.7f), Volume = 0.4f, Seed = 64 })
        .Add(Noise(0.02, 0.08f, 0.6f, highPass: 1500, seed: 65), 0.12);

    private static ToneSequence Fire()
    {
        var sequence = new ToneSequence()
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 0, LowPass = 400, EndLowPass = 2500, SweepTime = 0.35, Duration = 0.35, Envelope = new(0.08f, 0.2f, 0.5f, 0.3f), Volume = 0.8f, Seed = 71 })
            .Add(new Tone { Frequency = 90, EndFrequency = 60, Duration = 0.1, Envelope = Envelope.Percussive(0.3f), Volume = 0.3f });
        var crackles = new[] { 0.05, 0.13, 0.2, 0.31, 0.42, 0.5 };
        for (var i = 0; i < crackles.Length; i++)
            sequence.Add(Noise(0.005, 0.015f, 0.4f, highPass: 2000, seed: 72 + (uint)i), crackles[i]);
        return sequence;
    }
}
