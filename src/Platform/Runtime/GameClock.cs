namespace Volkara.Platform.Runtime;

/// <summary>
/// The two clocks of the runtime. Game time follows <see cref="TimeScale"/> (3 during a sped-up volley,
/// 0.2 in a slow-motion sweep, 0 while an ad holds the game); real time ignores it. Times are kept in
/// double so that long sessions and many small frames do not drift.
/// </summary>
public sealed class GameClock
{
    /// <summary>The fixed physics step in seconds of game time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest real frame we account for; a longer hitch (a debugger, a dragged window) is cut to this.</summary>
    public const float MaxRealDelta = 1f / 3f;

    private float _timeScale = 1f;
    private float _frameDeltaTime;

    /// <summary>The global time scale; negative or non-finite values are refused and leave it unchanged.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsFinite(value) && value >= 0f)
                _timeScale = value;
        }
    }

    /// <summary>Game seconds of the current frame; inside a fixed step it is the fixed step, as callers there expect.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDeltaTime;

    /// <summary>Real seconds of the current frame, capped at <see cref="MaxRealDelta"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds since <see cref="ResetLevelTime"/> was last called (a scene load).</summary>
    public double TimeSinceLevelLoad => Time - _levelLoadTime;

    /// <summary>Game seconds simulated by fixed steps so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>
    /// How far game time has gone past the last fixed step, as a share of a step (0 to 1): drawing blends
    /// the last two physics states by it.
    /// </summary>
    public float FixedStepBlend { get; internal set; }

    /// <summary>
    /// True in a headless run, whose frames are a fixed 1/60 s whatever the wall clock says: work that
    /// spreads itself over frames by a wall-clock budget must not do so here, or two runs of one script
    /// would draw different pictures on a busy machine.
    /// </summary>
    public bool FixedFrames { get; set; }

    /// <summary>Frames begun so far; the first frame is frame 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while the runtime runs a fixed step (FixedUpdate, physics, fixed-step tweens).</summary>
    public bool InFixedStep { get; internal set; }

    private double _levelLoadTime;

    public void ResetLevelTime() => _levelLoadTime = Time;

    /// <summary>Starts a frame of <paramref name="realDelta"/> real seconds and returns the game seconds it adds.</summary>
    internal float BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
            realDelta = 0f;
        UnscaledDeltaTime = Math.Min(realDelta, MaxRealDelta);
        _frameDeltaTime = UnscaledDeltaTime * _timeScale;
        FrameCount++;
        Time += _frameDeltaTime;
        RealTime += UnscaledDeltaTime;
        return _frameDeltaTime;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
