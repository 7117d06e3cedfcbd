using System.Globalization;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

/// <summary>
/// The level and wave events: their times (from <see cref="LevelTiming"/>), the average frame time over
/// each, and the play time counted since the last wave-end event, which keeps those events sparse.
/// Each end gives the milliseconds per frame it measured, for the render quality to adapt to.
/// </summary>
public sealed class LevelEventReport(LevelTiming timing)
{
    public LevelTiming timing { get; } = timing;

    /// <summary>Seconds of play since the last wave-end event went out.</summary>
    public double timer { get; private set; }

    public void AddPlayTime(double seconds) => timer += seconds;

    public void LevelStarted(int level, bool sendEvent, AnalyticsWrapper? analytics, double totalPlayTime)
    {
        timing.StartLevel();
        if (sendEvent)
            analytics?.AddEvent(AnalyticsWrapper.EventType.LevelStart, new AnalyticsWrapper.Param("level_number", level), new AnalyticsWrapper.Param("total_play_time", totalPlayTime));
    }

    /// <summary>Logs the level's time and sends its end event (the framework's own, or <paramref name="customName"/>); gives the milliseconds per frame.</summary>
    public double LevelEnded(int level, bool sendEvent, string logText, string? customName, AnalyticsWrapper? analytics, double totalPlayTime, ILog log)
    {
        var (seconds, frames) = timing.SinceLevelStart;
        var average = seconds * 1000 / frames;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"{logText}{seconds:F3} avgFrameTime={average:F2}"));
        if (sendEvent)
        {
            AnalyticsWrapper.Param[] parameters =
            [
                new("level_number", level), new("level_time", seconds), new("avg_frame_time", seconds / frames), new("total_play_time", totalPlayTime),
            ];
            if (customName == null)
                analytics?.AddEvent(AnalyticsWrapper.EventType.LevelEnd, parameters);
            else
                analytics?.AddEvent(customName, parameters);
        }
        return average;
    }

    /// <summary>At most one wave-end event per <paramref name="interval"/> seconds of play, however short the waves; gives the milliseconds per frame.</summary>
    public double WaveEnded(int interval, AnalyticsWrapper? analytics, double totalPlayTime)
    {
        var (seconds, frames) = timing.SinceWaveStart;
        if (interval > 0 && timer >= interval)
        {
            timer %= interval;
            analytics?.AddEvent("qv_wave_end",
                new AnalyticsWrapper.Param("wave_time", seconds),
                new AnalyticsWrapper.Param("avg_frame_time", seconds / frames),
                new AnalyticsWrapper.Param("total_play_time", totalPlayTime));
        }
        return seconds * 1000 / frames;
    }
}
