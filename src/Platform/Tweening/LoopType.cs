namespace Volkara.Platform.Tweening;

/// <summary>How a tween with several loops starts each loop after the first.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Odd loops play backwards in time, so the value swings back and forth.</summary>
    Yoyo,

    /// <summary>Every loop continues from where the previous one ended by the same change (value tweens only; others restart).</summary>
    Incremental,
}
