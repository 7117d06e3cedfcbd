namespace Volkara.Platform.Tweening.Core;

/// <summary>The parameters of a shake, as the shortcuts take them.</summary>
internal readonly record struct ShakeSettings(
    float Duration,
    float Strength,
    int Vibrato,
    float Randomness,
    bool FadeOut,
    bool IgnoreZAxis,
    ShakeRandomness Mode);
