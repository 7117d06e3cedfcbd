using System.Globalization;

namespace Orvel.RiruzUredav;

/// <summary>
/// Stand-in for the game-analytics service: custom events with a number, a text or text pairs, and
/// progression events (started, completed or failed, with an environment and a stage), recorded in the
/// journal as service "game-analytics". Events before <see cref="Initialize"/> are recorded all the same.
/// </summary>
public sealed class GameAnalyticsService(AnalyticsJournal journal) : IGameAnalytics
{
    public enum ProgressionStatus
    {
        Start,
        Complete,
        Fail,
    }

    public bool Initialized { get; private set; }

    public void Initialize()
    {
        Initialized = true;
        journal.Write("game-analytics", "initialize", "game-analytics");
    }

    public void SendCustomEvent(string eventName, double value) => journal.Write("game-analytics", "custom", eventName, [new("value", value)]);

    public void SendCustomEvent(string eventName, string value) => journal.Write("game-analytics", "custom", eventName, [new("value", value)]);

    public void SendCustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        journal.Write("game-analytics", "custom", eventName, parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));

    public void SendProgressionEvent(ProgressionStatus status, string environment, string stage) =>
        journal.Write("game-analytics", "progression", status.ToString().ToLower(CultureInfo.InvariantCulture), [new("environment", environment), new("stage", stage)]);
}
