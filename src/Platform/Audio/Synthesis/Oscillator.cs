namespace Volkara.Platform.Audio.Synthesis;

/// <summary>
/// A running oscillator. Square and saw use polyBLEP corners so high notes do not alias into a harsh
/// buzz; the noise is a xorshift generator, the same for the same seed on every machine.
/// </summary>
internal struct Oscillator(Waveform wave, double duty, uint seed)
{
    private double _phase;
    private uint _noise = seed == 0 ? 1u : seed;
    private float _held = 0f;
    private bool _drawn;

    /// <summary>The next sample in [-1, 1]; <paramref name="increment"/> is the frequency over the sample rate.</summary>
    public float Next(double increment)
    {
        var phase = _phase;
        var value = wave switch
        {
            Waveform.Sine => Sine(phase),
            Waveform.Square => (phase < duty ? 1.0 : -1.0) + PolyBlep(phase, increment) - PolyBlep(Wrap(phase - duty + 1), increment),
            Waveform.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
            Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, increment),
            _ => NextNoise(increment),
        };
        _phase = Wrap(phase + increment);
        return (float)value;
    }

    /// <summary>sin(2 pi phase) for a phase in [0, 1), to about 1e-6: a folded odd polynomial, several times cheaper than Math.Sin.</summary>
    public static double Sine(double phase)
    {
        var y = 2 * Math.PI * (phase < 0.5 ? phase : phase - 1);
        if (y > Math.PI / 2)
            y = Math.PI - y;
        else if (y < -Math.PI / 2)
            y = -Math.PI - y;
        var y2 = y * y;
        return y * (1 + y2 * (-1.0 / 6 + y2 * (1.0 / 120 + y2 * (-1.0 / 5040 + y2 * (1.0 / 362880)))));
    }

    private double NextNoise(double increment)
    {
        if (!_drawn || increment <= 0 || _phase + increment >= 1)
        {
            _noise ^= _noise << 13;
            _noise ^= _noise >> 17;
            _noise ^= _noise << 5;
            _held = _noise / (float)uint.MaxValue * 2f - 1f;
            _drawn = true;
        }
        return _held;
    }

    private static double Wrap(double phase) => phase >= 1 ? phase - Math.Floor(phase) : phase;

    private static double PolyBlep(double phase, double increment)
    {
        if (increment <= 0)
            return 0;
        if (phase < increment)
        {
            var t = phase / increment;
            return t + t - t * t - 1;
        }
        if (phase > 1 - increment)
        {
            var t = (phase - 1) / increment;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
