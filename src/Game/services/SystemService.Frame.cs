namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    public bool inSuspend => Timing.inSuspend;

    /// <summary>
    /// A pause (an ad's activity, the app sent away) is left out of level and wave times: on resuming,
    /// both start times move on by its length. The desktop draws its ads itself, so frames go on during one;
    /// they are left out too, or the average frame time would shrink with every ad. A second pause while
    /// paused changes nothing.
    /// </summary>
    public void OnApplicationPause(bool paused) => Timing.Pause(paused);

    /// <summary>Play time lives in memory between saves, so it is written when the window loses focus (it may be closed next).</summary>
    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Save();
    }

    protected override void Update()
    {
        if (Record != null && adService?.Playing != true)
        {
            var delta = Clock.UnscaledDeltaTime;
            Record.totalPlayTime += delta;
            Levels.AddPlayTime(delta);
        }
        adService?.ManualUpdate(Clock.UnscaledDeltaTime);
        NoConnectionWindow?.ManualUpdate(Clock.UnscaledDeltaTime);
        SendAttributionEventIfDue();
    }
}
