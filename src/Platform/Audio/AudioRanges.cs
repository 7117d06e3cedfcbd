namespace Volkara.Platform.Audio;

/// <summary>
/// Keeps the values handed to the device in range. MonoGame's pitch is in octaves from -1 to 1
/// (OpenAL plays at 2^pitch), so a playback rate becomes log2(rate) clamped to that range, and a
/// volume is a linear gain from 0 to 1.
/// </summary>
public static class AudioRanges
{
    public const float MinRate = 0.5f;
    public const float MaxRate = 2f;

    /// <summary>
    /// The octave pitch for a playback rate. A zero or negative rate cannot be played backwards or
    /// frozen, so it plays as slow as the device allows; a NaN rate plays at normal speed.
    /// </summary>
    public static float ToOctaves(float rate)
    {
        if (float.IsNaN(rate))
            return 0f;
        if (rate <= 0f)
            return -1f;
        return Math.Clamp(MathF.Log2(rate), -1f, 1f);
    }

    /// <summary>The playback rate the device really uses for <paramref name="rate"/>.</summary>
    public static float ClampRate(float rate) => float.IsNaN(rate) ? 1f : Math.Clamp(rate, MinRate, MaxRate);

    /// <summary>A linear volume in [0, 1]; NaN is silence, infinities go to the nearer end.</summary>
    public static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
