namespace Volkara.Platform.Tweening;

/// <summary>The clock a tween runs on.</summary>
public enum TweenUpdate
{
    /// <summary>Game time, once per frame: follows the global time scale.</summary>
    Game,

    /// <summary>Real time, once per frame: ignores the global time scale (popups, timers that must not speed up).</summary>
    Real,

    /// <summary>The physics steps: 0.02 s of game time per step, so it follows the time scale in step-sized jumps.</summary>
    Fixed,
}
