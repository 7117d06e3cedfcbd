namespace Orvel.RiruzUredav;

/// <summary>
/// How long the current level and wave have run, on a monotonic clock and in frames, with pauses left
/// out: on resuming, both start times move on by the pause's length. A second pause while paused changes nothing.
/// </summary>
public sealed class LevelTiming(TimeProvider clock, Func<int> frameCount)
{
    private long _levelStartTimestamp;
    private long _waveStartTimestamp;
    private int _levelStartFrame;
    private int _waveStartFrame;
    private long _suspendStartTimestamp;
    private int _suspendStartFrame;

    public bool inSuspend { get; private set; }

    public void StartLevel() => (_levelStartTimestamp, _levelStartFrame) = (clock.GetTimestamp(), frameCount());

    public void StartWave() => (_waveStartTimestamp, _waveStartFrame) = (clock.GetTimestamp(), frameCount());

    public (double Seconds, int Frames) SinceLevelStart => Since(_levelStartTimestamp, _levelStartFrame);

    public (double Seconds, int Frames) SinceWaveStart => Since(_waveStartTimestamp, _waveStartFrame);

    public void Pause(bool paused)
    {
        if (paused)
        {
            if (inSuspend)
                return;
            inSuspend = true;
            _suspendStartTimestamp = clock.GetTimestamp();
            _suspendStartFrame = frameCount();
            return;
        }
        if (!inSuspend)
            return;
        inSuspend = false;
        var suspended = clock.GetTimestamp() - _suspendStartTimestamp;
        _levelStartTimestamp += suspended;
        _waveStartTimestamp += suspended;
        var suspendedFrames = frameCount() - _suspendStartFrame;
        _levelStartFrame += suspendedFrames;
        _waveStartFrame += suspendedFrames;
    }

    /// <summary>A level or wave that ends in its first frame counts one frame.</summary>
    private (double Seconds, int Frames) Since(long startTimestamp, int startFrame) =>
        (clock.GetElapsedTime(startTimestamp).TotalSeconds, Math.Max(1, frameCount() - startFrame));
}
