/*
 * Collects analytics calls as text in one list, in call order, so that a test can compare names,
 * values and sequence across both services.
 */
namespace Volkara.Game.Tests.Data.Profile;

/// <summary>Both analytics services, writing each event as one line: "service:name k=v, k=v".</summary>
internal sealed class RecordedAnalytics : IGameAnalytics, ISystemAnalytics
{
    public List<string> events { get; } = new();

    public void SendCustomEvent(string eventName, string value) => events.Add($"game:{eventName} {value}");

    public void SendCustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        events.Add($"game:{eventName} {string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value))}");

    /// <summary>
    /// The event name also forms the key: UnlockChara with 10 gives "system:UnlockChara
    /// UnlockChara_arg=10".
    /// </summary>
    public void SendAnalyticsEvent(string eventName, string arg) => events.Add($"system:{eventName} {eventName}_arg={arg}");

    /// <summary>
    /// A null stringValue falls back to intValue, in invariant format so that the culture can't
    /// change the text.
    /// </summary>
    public void AddEvent(string customEventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        events.Add($"system:{customEventName} {string.Join(", ", parameters.Select(p => p.name + "=" + (p.stringValue ?? p.intValue.ToString(System.Globalization.CultureInfo.InvariantCulture))))}");
}
