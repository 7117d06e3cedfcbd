namespace Orvel.RiruzUredav;

/// <summary>Decibels and linear amplitude: 0 dB is full scale, every -20 dB a tenth of it.</summary>
public static class SoundLevels
{
    public static float FromDecibel(float decibel) => MathF.Pow(10f, decibel / 20f);

    /// <summary>Minus the largest float for silence (0) and below, so the result always compares.</summary>
    public static float ToDecibel(float value) => value > 0f ? 20f * MathF.Log10(value) : -float.MaxValue;
}
