/// <summary>
/// Stand-in for the outside analytics service: events with typed parameters and user properties, written
/// to the journal as service "analytics". Its dependency check always finds what it needs.
/// </summary>
public sealed class SimulatedAnalyticsService(AnalyticsJournal journal)
{
    public const string EventAppOpen = "app_open";
    public const string EventLevelStart = "level_start";
    public const string EventLevelEnd = "level_end";
    public const string ParameterLevelName = "level_name";
    public const string ParameterIndex = "index";
    public const string StatusAvailable = "Available";

    /// <summary>
    /// The status of the service's dependencies; only <see cref="StatusAvailable"/> lets events out. The stand-in
    /// has it at once, but callers treat it as the outside service's answer, which arrives later.
    /// </summary>
    public Task<string> CheckAndFixDependenciesAsync()
    {
        journal.Write("analytics", "initialize", "dependencies", [new("status", StatusAvailable)]);
        return Task.FromResult(StatusAvailable);
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters) =>
        journal.Write("analytics", "event", name, parameters);

    public void SetUserProperty(string key, string value) =>
        journal.Write("analytics", "user_property", key, [new("value", value)]);
}
