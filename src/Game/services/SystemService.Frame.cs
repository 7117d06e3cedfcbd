namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    private bool _inSuspend;
    private long _suspendStartTimestamp;
    private int _suspendStartFrame;

    public bool inSuspend => _inSuspend;

    /// <summary>
    /// A pause (an ad's activity, the app sent away) is left out of level and wave times: on resuming,
    /// both start times move on by its length. The desktop draws its ads itself, so frames go on during one;
    /// they are left out too, or the average frame time would shrink with every ad. A second pause while
    /// paused changes nothing.
    /// </summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (_inSuspend)
                return;
            _inSuspend = true;
            _suspendStartTimestamp = devices.clock.GetTimestamp();
            _suspendStartFrame = Clock.FrameCount;
            return;
        }
        if (!_inSuspend)
            return;
        _inSuspend = false;
        var suspended = devices.clock.GetTimestamp() - _suspendStartTimestamp;
        _levelStartTimestamp += suspended;
        _waveStartTimestamp += suspended;
        var suspendedFrames = Clock.FrameCount - _suspendStartFrame;
        _levelStartFrame += suspendedFrames;
        _waveStartFrame += suspendedFrames;
    }

    /// <summary>Play time lives in memory between saves, so it is written when the window loses focus (it may be closed next).</summary>
    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Save();
    }

    protected override void Update()
    {
        if (_saveData != null && adService?.Playing != true)
        {
            var delta = Clock.UnscaledDeltaTime;
            _saveData.totalPlayTime += delta;
            timer += delta;
        }
        adService?.ManualUpdate(Clock.UnscaledDeltaTime);
        _noConnectionWindow?.ManualUpdate(Clock.UnscaledDeltaTime);
        SendAttributionEventIfDue();
    }
}
