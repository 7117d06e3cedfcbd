namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    private LevelEventReport? _levels;

    /// <summary>Seconds of play since the last wave-end event went out.</summary>
    public double timer => Levels.timer;

    public void OnLevelStart(int level, bool sendEvent) => Levels.LevelStarted(level, sendEvent, Analytics, TotalPlayTime);

    public void OnLevelEnd(int level, bool sendEvent) => EndLevel(level, sendEvent, "LevelEnd: t=", null);

    public void OnLevelFail(int level, bool sendEvent) => EndLevel(level, sendEvent, "LevelFail: t=", "qv_level_fail");

    public void OnWaveStart() => Timing.StartWave();

    /// <summary>At most one wave-end event per <see cref="waveEndEventInterval"/> of play, however short the waves; the quality adapts after every wave.</summary>
    public void OnWaveEnd() => TryChangeResolution(Levels.WaveEnded(waveEndEventInterval, Analytics, TotalPlayTime));

    private void EndLevel(int level, bool sendEvent, string logText, string? customName) =>
        TryChangeResolution(Levels.LevelEnded(level, sendEvent, logText, customName, Analytics, TotalPlayTime, Log));

    /// <summary>Level and wave times on the devices' monotonic clock, counted in this runtime's frames.</summary>
    private LevelEventReport Levels => _levels ??= new LevelEventReport(new LevelTiming(devices.clock, () => Clock.FrameCount));

    private LevelTiming Timing => Levels.timing;
}
