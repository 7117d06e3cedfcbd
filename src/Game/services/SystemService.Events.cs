using System.Collections;
using System.Globalization;
using System.Text;

namespace Orvel.RiruzUredav;

public sealed partial class SystemService : ISystemAnalytics
{
    private readonly AttributionReport _attribution = new();

    public void SendAnalyticsEvent(string eventName) => _analytics?.AddEvent(eventName);

    public void SendAnalyticsEvent(string eventName, float arg) => _analytics?.AddEvent(eventName, new AnalyticsWrapper.Param(eventName + "_arg", (double)arg));

    public void SendAnalyticsEvent(string eventName, string arg) => _analytics?.AddEvent(eventName, new AnalyticsWrapper.Param(eventName + "_arg", arg));

    /// <summary>The profile's typed events: a text parameter where it has one, else its whole number.</summary>
    public void AddEvent(string customEventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        _analytics?.AddEvent(customEventName, parameters
            .Select(p => p.stringValue != null ? new AnalyticsWrapper.Param(p.name, p.stringValue) : new AnalyticsWrapper.Param(p.name, p.intValue))
            .ToArray());

    /// <summary>Asks for the one-shot report of the attribution record, sent once the wrapper holds one.</summary>
    public void RequestAttributionEvents(ScalabilityAdWrapper scalabilityAdWrapper) => _attribution.Request(scalabilityAdWrapper);

    /// <summary>Reports an unhandled fault with its stack trace, one parameter per non-empty line.</summary>
    public void OnException(string logString, string stackTrace)
    {
        var parameters = new List<AnalyticsWrapper.Param> { new("message", logString) };
        var text = new StringBuilder(logString);
        var lines = stackTrace.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0);
        foreach (var line in lines)
        {
            var name = "trace" + parameters.Count.ToString(CultureInfo.InvariantCulture);
            parameters.Add(new AnalyticsWrapper.Param(name, line));
            text.Append('\n').Append(name).Append(": ").Append(line);
        }
        Log.Error(text.ToString());
        _analytics?.AddEvent("qv_exception", parameters.ToArray());
    }

    private void InitializeAnalytics(bool isInChina)
    {
        var check = _analytics!.Initialize(isInChina);
        var pairs = (Record?.testGroupValues ?? [])
            .Select((value, index) => new KeyValuePair<string, string>("test_group_" + index.ToString(CultureInfo.InvariantCulture), value))
            .ToList();
        _analytics.SetUserProperty(pairs);
        if (check != null)
            StartRoutine(CoFinishAnalyticsStart(check));
    }

    // The service's answer is taken on the main thread, never inside its own callback.
    private IEnumerator CoFinishAnalyticsStart(Task<string> check)
    {
        while (!check.IsCompleted)
            yield return null;
        _analytics!.OnDependenciesChecked(check);
    }

    private void SendAttributionEventIfDue() => _attribution.SendIfDue(_analytics, Log);

    private void OnFault(object source, Exception exception) =>
        OnException(exception.GetType().FullName + ": " + exception.Message, exception.StackTrace ?? "");
}
