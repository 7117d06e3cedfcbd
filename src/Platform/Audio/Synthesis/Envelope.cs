namespace Volkara.Platform.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level in [0, 1]). Decay and release fall
/// along a quadratic curve, quick at first like a struck or plucked sound, and reach exactly zero so a
/// note never ends in a click. With no sustain the sound is struck: it rings through its decay however
/// briefly the note is held.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound that dies away over <paramref name="decay"/> seconds whatever the note length.</summary>
    public static Envelope Percussive(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Seconds from the start of a note held for <paramref name="gate"/> seconds to its silence.</summary>
    public double Length(double gate) => EffectiveGate(gate) + Release;

    /// <summary>The level <paramref name="time"/> seconds after the note starts when it is held for <paramref name="gate"/> seconds.</summary>
    public float Level(double time, double gate)
    {
        gate = EffectiveGate(gate);
        if (time < gate)
            return Held(time);
        if (Release <= 0f)
            return 0f;
        var released = (time - gate) / Release;
        if (released >= 1)
            return 0f;
        var fall = 1 - released;
        return Held(gate) * (float)(fall * fall);
    }

    private double EffectiveGate(double gate) => Sustain <= 0f ? Math.Max(gate, Attack + Decay) : gate;

    private float Held(double time)
    {
        if (time < Attack)
            return (float)(time / Attack);
        var decayed = time - Attack;
        if (Decay <= 0f || decayed >= Decay)
            return Sustain;
        var remaining = 1 - decayed / Decay;
        return Sustain + (1 - Sustain) * (float)(remaining * remaining);
    }
}
