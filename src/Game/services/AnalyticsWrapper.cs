using System.Diagnostics;
using System.Globalization;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

/// <summary>
/// The framework's analytics dispatcher. Events queue from creation until the analytics service is up,
/// then go out in the order they came, each with an optional copy to the attribution service; in China,
/// or when the service reports a problem, reporting is off for the run and events are dropped. A failure
/// while sending one event is logged and the rest still go out. Main thread only.
/// </summary>
public sealed partial class AnalyticsWrapper
{
    private readonly Queue<Event> _eventQueue = new();
    private readonly SimulatedAnalyticsService _service;
    private readonly SimulatedAttribution? _attribution;
    private readonly string _attributionToken;
    private readonly ILog _log;
    private UserProperty? _userProperty;
    private Stopwatch? _dependencyCheckWatch;

    /// <param name="attributionToken">The attribution generic-event token; empty sends no attribution copies.</param>
    public AnalyticsWrapper(SimulatedAnalyticsService service, SimulatedAttribution? attribution, string? attributionToken, ILog log, double secondsSinceStart)
    {
        _service = service;
        _attribution = attribution;
        _attributionToken = attributionToken ?? "";
        _log = log;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"AnalyticsWrapper: created {secondsSinceStart:F3} s after start."));
    }

    public bool AnalyticsInitializing { get; private set; } = true;

    public bool AnalyticsReady { get; private set; }

    /// <summary>
    /// Queues "session_start" and asks the analytics service to check its dependencies. The service answers
    /// off the main thread: the caller hands the finished check to <see cref="OnDependenciesChecked"/> on the
    /// main thread, after setting the user properties, so they go out before the queued events. None when
    /// analytics is skipped or the check could not start.
    /// </summary>
    public Task<string>? Initialize(bool isInChina)
    {
        AddEvent("session_start");
        if (isInChina)
        {
            _log.Info("AnalyticsWrapper: in China; analytics is skipped.");
            AnalyticsInitializing = false;
            return null;
        }
        try
        {
            _dependencyCheckWatch = Stopwatch.StartNew();
            return _service.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            _log.Exception(e, "AnalyticsWrapper.Initialize");
            AnalyticsInitializing = false;
            return null;
        }
    }

    /// <summary>The continuation of <see cref="Initialize"/> with the service's answer, on the main thread.</summary>
    public void OnDependenciesChecked(Task<string> check)
    {
        try
        {
            var status = check.GetAwaiter().GetResult();
            _log.Info(string.Create(CultureInfo.InvariantCulture, $"AnalyticsWrapper: dependencies checked in {_dependencyCheckWatch?.Elapsed.TotalSeconds ?? 0:F3} s: {status}"));
            AnalyticsInitializing = false;
            if (status == SimulatedAnalyticsService.StatusAvailable)
            {
                AnalyticsReady = true;
                Flush();
            }
            else
            {
                _log.Error("AnalyticsWrapper: analytics is off, its dependencies are not available: " + status);
            }
        }
        catch (Exception e)
        {
            _log.Exception(e, "AnalyticsWrapper.Initialize");
            AnalyticsInitializing = false;
        }
    }

    public void AddEvent(EventType eventType, params Param[] parameters) => Enqueue(new Event(eventType, "", parameters));

    public void AddEvent(string customEventName, params Param[] parameters) => Enqueue(new Event(customEventName, parameters));

    public void AddErrorEvent(string message) => AddEvent("qv_error", new Param("arg", message));

    public void SetUserProperty(IReadOnlyList<KeyValuePair<string, string>> properties)
    {
        _userProperty = new UserProperty(properties);
        Flush();
    }

    public void StartAnalytics()
    {
        AnalyticsReady = true;
        Flush();
    }

    private void Enqueue(Event analyticsEvent)
    {
        if (!AnalyticsInitializing && !AnalyticsReady)
            return;
        _eventQueue.Enqueue(analyticsEvent);
        Flush();
    }

    private void Flush()
    {
        if (!AnalyticsReady)
            return;
        if (_userProperty is { Sent: false } pending)
        {
            try
            {
                Send(pending);
            }
            catch (Exception e)
            {
                _log.Exception(e, "AnalyticsWrapper: user properties");
            }
        }
        while (_eventQueue.TryDequeue(out var next))
        {
            // Logged here, never re-reported as an event: a fault in reporting must not feed itself.
            try
            {
                Send(next);
            }
            catch (Exception e)
            {
                _log.Exception(e, "AnalyticsWrapper: event " + NameOf(next));
            }
        }
    }
}
