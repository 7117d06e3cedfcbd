/*
 * Turns queued events and user properties into calls on the analytics service, plus a copy to the
 * attribution service when a token and that service are present. Flush calls both Send overloads
 * once reporting is ready, with unsent user properties ahead of the queued events. Neither
 * overload catches exceptions: Flush logs them and carries on. The two services get different
 * forms: typed values under the service's own names for one, plain text pairs for the other.
 */
using System.Globalization;
using System.Text;

namespace Orvel.RiruzUredav;

public sealed partial class AnalyticsWrapper
{
    private void Send(Event analyticsEvent)
    {
        // The copy goes out before the name check below, so an event with an empty name still
        // reaches the attribution service.
        if (_attributionToken.Length > 0 && _attribution != null)
            SendAttributionCopy(analyticsEvent);
        var name = NameOf(analyticsEvent);
        if (name.Length == 0)
            return;
        var parameters = new List<KeyValuePair<string, object?>>(analyticsEvent.parameters.Length);
        foreach (var parameter in analyticsEvent.parameters)
            parameters.Add(new(AnalyticsName(parameter), parameter.Value));
        _service.LogEvent(name, parameters);
    }

    /// <summary>
    /// The caller has already checked the token and _attribution. All copies share that one token,
    /// so the event's own name travels as a pair: LevelStart with Index 3 gives
    /// event_name=level_start, adid, index=3.
    /// </summary>
    private void SendAttributionCopy(Event analyticsEvent)
    {
        var callback = new List<KeyValuePair<string, string>>
        {
            new("event_name", analyticsEvent.type switch
            {
                EventType.AppOpen => "app_open",
                EventType.LevelStart => "level_start",
                EventType.LevelEnd => "level_end",
                EventType.Custom => analyticsEvent.customName,
                _ => "",
            }),
            new("adid", _attribution!.Adid),
        };
        foreach (var parameter in analyticsEvent.parameters)
        {
            var name = parameter.type switch
            {
                Param.Type.LevelName => "level_name",
                Param.Type.Index => "index",
                _ => parameter.customName,
            };
            // A parameter without a name is left out of this copy.
            if (name.Length > 0)
                callback.Add(new(name, AttributionText(parameter)));
        }
        _attribution.TrackEvent(_attributionToken, callback);
    }

    private void Send(UserProperty property)
    {
        var lines = new StringBuilder();
        foreach (var (key, value) in property.pairs)
        {
            _service.SetUserProperty(key, value);
            lines.Append(key).Append(" = ").Append(value).Append('\n');
        }
        if (_attributionToken.Length > 0 && _attribution != null)
        {
            var callback = new List<KeyValuePair<string, string>> { new("event_name", "user_properties"), new("adid", _attribution.Adid) };
            callback.AddRange(property.pairs);
            _attribution.TrackEvent(_attributionToken, callback);
        }
        // Set only after the calls above succeed. If one throws, the set stays unsent and the next
        // Flush sends all its pairs again, including those already set.
        property.Sent = true;
        _log.Info("AnalyticsWrapper: user properties\n" + lines);
    }

    /// <summary>
    /// Flush also uses this to name a failed event in the log, so it must not throw; a null custom
    /// name gives an empty string.
    /// </summary>
    private static string NameOf(Event analyticsEvent) => analyticsEvent.type switch
    {
        EventType.AppOpen => SimulatedAnalyticsService.EventAppOpen,
        EventType.LevelStart => SimulatedAnalyticsService.EventLevelStart,
        EventType.LevelEnd => SimulatedAnalyticsService.EventLevelEnd,
        _ => analyticsEvent.customName ?? "",
    };

    private static string AnalyticsName(Param parameter) => parameter.type switch
    {
        Param.Type.LevelName => SimulatedAnalyticsService.ParameterLevelName,
        Param.Type.Index => SimulatedAnalyticsService.ParameterIndex,
        _ => parameter.customName,
    };

    /// <summary>
    /// Invariant culture keeps the decimal point the same on every device; F18 writes 18 decimals
    /// without an exponent, so 0.5 becomes 0.500000000000000000.
    /// </summary>
    private static string AttributionText(Param parameter) => parameter.valueType switch
    {
        Param.ValueType.Int => parameter.intValue.ToString(CultureInfo.InvariantCulture),
        Param.ValueType.Float => parameter.floatValue.ToString("F18", CultureInfo.InvariantCulture),
        _ => parameter.stringValue,
    };
}
