namespace Orvel.RiruzUredav;

public sealed partial class SystemService : ISystemAnalytics
{
    private readonly SystemAnalyticsReports _reports = new();

    public void SendAnalyticsEvent(string eventName) => Analytics?.AddEvent(eventName);

    public void SendAnalyticsEvent(string eventName, float arg) => Analytics?.AddEvent(eventName, new AnalyticsWrapper.Param(eventName + "_arg", (double)arg));

    public void SendAnalyticsEvent(string eventName, string arg) => Analytics?.AddEvent(eventName, new AnalyticsWrapper.Param(eventName + "_arg", arg));

    /// <summary>The profile's typed events: a text parameter where it has one, else its whole number.</summary>
    public void AddEvent(string customEventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        Analytics?.AddEvent(customEventName, parameters
            .Select(p => p.stringValue != null ? new AnalyticsWrapper.Param(p.name, p.stringValue) : new AnalyticsWrapper.Param(p.name, p.intValue))
            .ToArray());

    /// <summary>Asks for the one-shot report of the attribution record, sent once the wrapper holds one.</summary>
    public void RequestAttributionEvents(ScalabilityAdWrapper scalabilityAdWrapper) => _reports.RequestAttributionEvents(scalabilityAdWrapper);

    /// <summary>Reports an unhandled fault with its stack trace, one parameter per non-empty line.</summary>
    public void OnException(string logString, string stackTrace) => _reports.ReportException(logString, stackTrace, Log);

    private void InitializeAnalytics(bool isInChina)
    {
        if (_reports.Start(isInChina, Record?.testGroupValues) is { } check)
            StartRoutine(_reports.CoFinishStart(check));
    }

    private void SendAttributionEventIfDue() => _reports.SendAttributionEventIfDue(Log);

    /// <summary>
    /// StackTrace is null for an exception that was never thrown; the empty text then leaves the
    /// message as the only parameter.
    /// </summary>
    private void OnFault(object source, Exception exception) =>
        OnException(exception.GetType().FullName + ": " + exception.Message, exception.StackTrace ?? "");
}
