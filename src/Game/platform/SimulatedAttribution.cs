using System.Globalization;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;
using Volkara.Platform.Storage;

/// <summary>
/// Stand-in for the attribution service. Started with an app token, it reports this installation as an
/// organic one on the next frame and records tracked events and ad revenue in the journal as service
/// "attribution" (never the app token). Without a token it stays off and tracks nothing. The device
/// identifier is drawn once per installation and kept in the preferences.
/// </summary>
public sealed class SimulatedAttribution(AnalyticsJournal journal, ILog log) : Component
{
    public const string DeviceIdKey = "Volkara.Attribution.DeviceId";
    public const string ProductionEnvironment = "production";

    /// <summary>The source name the attribution service defines for revenue from the ad mediation SDK.</summary>
    public const string MediationRevenueSource = "mediation_sdk";

    private Action<Record>? _onAttributionChanged;
    private bool _reported;
    private string? _adid;

    /// <summary>The attribution the service reports: where the installation came from and what it cost.</summary>
    public sealed record Record(
        string adid, string network, string adgroup, string campaign, string creative, string clickLabel,
        string trackerName, string trackerToken, string costType, double? costAmount, string costCurrency);

    public bool IsEnabled { get; private set; }

    /// <summary>The device's attribution identifier: 32 hex digits, the same for every run of this installation.</summary>
    public string Adid => _adid ??= LoadOrCreateAdid();

    public void StartService(string appToken, string environment, bool costDataInDelegate, Action<Record> onAttributionChanged)
    {
        if (string.IsNullOrEmpty(appToken))
        {
            log.Info("Attribution: no app token (attribution.appToken); the attribution service stays off.");
            return;
        }
        IsEnabled = true;
        _onAttributionChanged = onAttributionChanged;
        journal.Write("attribution", "start", environment, [new("costData", costDataInDelegate)]);
    }

    public void TrackEvent(string token, IReadOnlyList<KeyValuePair<string, string>> callbackParameters)
    {
        if (IsEnabled)
            journal.Write("attribution", "event", token, callbackParameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));
    }

    public void TrackAdRevenue(string source, double revenue, string currency, string network, string adUnitId, string placement)
    {
        if (!IsEnabled)
            return;
        journal.Write("attribution", "ad_revenue", source,
        [
            new("revenue", revenue), new("currency", currency), new("network", network), new("adUnit", adUnitId), new("placement", placement),
        ]);
    }

    protected override void Update()
    {
        if (!IsEnabled || _reported)
            return;
        _reported = true;
        _onAttributionChanged?.Invoke(new Record(Adid, "Organic", "", "", "", "", "Organic", "organic", "", null, ""));
    }

    private string LoadOrCreateAdid()
    {
        var preferences = Runtime.GetService<PreferencesStore>();
        if (preferences?.Get(DeviceIdKey) is { Length: 32 } stored)
            return stored;
        var random = Runtime.GetService<RandomService>()!;
        var adid = string.Concat(Enumerable.Range(0, 32).Select(_ => random.Range(0, 16).ToString("x", CultureInfo.InvariantCulture)));
        preferences?.Set(DeviceIdKey, adid);
        preferences?.Save();
        return adid;
    }
}
