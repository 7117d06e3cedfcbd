using System.Collections;
using System.Globalization;
using System.Text;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

/// <summary>
/// The system service's analytics: the dispatcher, made at start, its start with the A/B groups as user
/// properties, the reports of unhandled faults, and the one-shot attribution report.
/// </summary>
public sealed class SystemAnalyticsReports
{
    private readonly AttributionReport _attribution = new();

    /// <summary>The dispatcher; null before <see cref="Create"/>.</summary>
    public AnalyticsWrapper? wrapper { get; private set; }

    public AnalyticsWrapper Create(SystemServiceDevices devices, ILog log, double secondsSinceStart) =>
        wrapper = new AnalyticsWrapper(devices.analytics, devices.attribution, devices.keys.AttributionGenericEventToken, log, secondsSinceStart);

    /// <summary>Starts the dispatcher with one user property per A/B group; gives the dependency check to finish on, if any.</summary>
    public Task<string>? Start(bool isInChina, List<string>? testGroupValues)
    {
        var check = wrapper!.Initialize(isInChina);
        var pairs = (testGroupValues ?? [])
            .Select((value, index) => new KeyValuePair<string, string>("test_group_" + index.ToString(CultureInfo.InvariantCulture), value))
            .ToList();
        wrapper.SetUserProperty(pairs);
        return check;
    }

    // The service's answer is taken on the main thread, never inside its own callback.
    public IEnumerator CoFinishStart(Task<string> check)
    {
        while (!check.IsCompleted)
            yield return null;
        wrapper!.OnDependenciesChecked(check);
    }

    /// <summary>Reports an unhandled fault with its stack trace, one parameter per non-empty line.</summary>
    public void ReportException(string logString, string stackTrace, ILog log)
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
        log.Error(text.ToString());
        wrapper?.AddEvent("qv_exception", parameters.ToArray());
    }

    /// <summary>Asks for the one-shot report of the attribution record, sent once the wrapper holds one.</summary>
    public void RequestAttributionEvents(ScalabilityAdWrapper scalabilityAdWrapper) => _attribution.Request(scalabilityAdWrapper);

    public void SendAttributionEventIfDue(ILog log) => _attribution.SendIfDue(wrapper, log);
}
