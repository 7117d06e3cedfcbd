using System.Globalization;

namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    private LevelTiming? _timing;

    /// <summary>Seconds of play since the last wave-end event went out.</summary>
    public double timer { get; private set; }

    public void OnLevelStart(int level, bool sendEvent)
    {
        Timing.StartLevel();
        if (sendEvent)
            _analytics?.AddEvent(AnalyticsWrapper.EventType.LevelStart, new AnalyticsWrapper.Param("level_number", level), new AnalyticsWrapper.Param("total_play_time", TotalPlayTime));
    }

    public void OnLevelEnd(int level, bool sendEvent) => EndLevel(level, sendEvent, "LevelEnd: t=", null);

    public void OnLevelFail(int level, bool sendEvent) => EndLevel(level, sendEvent, "LevelFail: t=", "qv_level_fail");

    public void OnWaveStart()
    {
        Timing.StartWave();
    }

    /// <summary>At most one wave-end event per <see cref="waveEndEventInterval"/> of play, however short the waves; the quality adapts after every wave.</summary>
    public void OnWaveEnd()
    {
        var (seconds, frames) = Timing.SinceWaveStart;
        if (waveEndEventInterval > 0 && timer >= waveEndEventInterval)
        {
            timer %= waveEndEventInterval;
            _analytics?.AddEvent("qv_wave_end",
                new AnalyticsWrapper.Param("wave_time", seconds),
                new AnalyticsWrapper.Param("avg_frame_time", seconds / frames),
                new AnalyticsWrapper.Param("total_play_time", TotalPlayTime));
        }
        TryChangeResolution(seconds * 1000 / frames);
    }

    private void EndLevel(int level, bool sendEvent, string logText, string? customName)
    {
        var (seconds, frames) = Timing.SinceLevelStart;
        var average = seconds * 1000 / frames;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{logText}{seconds:F3} avgFrameTime={average:F2}"));
        if (sendEvent)
        {
            AnalyticsWrapper.Param[] parameters =
            [
                new("level_number", level), new("level_time", seconds), new("avg_frame_time", seconds / frames), new("total_play_time", TotalPlayTime),
            ];
            if (customName == null)
                _analytics?.AddEvent(AnalyticsWrapper.EventType.LevelEnd, parameters);
            else
                _analytics?.AddEvent(customName, parameters);
        }
        TryChangeResolution(average);
    }

    /// <summary>Level and wave times on the devices' monotonic clock, counted in this runtime's frames.</summary>
    private LevelTiming Timing => _timing ??= new LevelTiming(devices.clock, () => Clock.FrameCount);
}
