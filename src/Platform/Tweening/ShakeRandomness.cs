namespace Volkara.Platform.Tweening;

/// <summary>How a shake draws the random part of each new direction.</summary>
public enum ShakeRandomness
{
    /// <summary>Each direction turns back by 180 degrees plus a draw in [-randomness, randomness].</summary>
    Full,

    /// <summary>Draws in [0, randomness] only, which gives a more regular, harmonic shake.</summary>
    Harmonic,
}
