using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

/// <summary>The one-shot analytics report of the attribution record: asked for once, sent as soon as the ad wrapper holds a record.</summary>
public sealed class AttributionReport
{
    private ScalabilityAdWrapper? _wrapper;

    public void Request(ScalabilityAdWrapper wrapper) => _wrapper = wrapper;

    /// <summary>Sends the report when the record has come; after that, never again.</summary>
    public void SendIfDue(AnalyticsWrapper? analytics, ILog log)
    {
        if (_wrapper?.Attribution is not { } attribution)
            return;
        _wrapper = null;
        analytics?.AddEvent("qv_attribution",
            new AnalyticsWrapper.Param("attr_ad_id", attribution.AdId),
            new AnalyticsWrapper.Param("attr_network", attribution.Network),
            new AnalyticsWrapper.Param("attr_ad_group", attribution.AdGroup),
            new AnalyticsWrapper.Param("attr_campaign", attribution.Campaign),
            new AnalyticsWrapper.Param("attr_creative", attribution.Creative),
            new AnalyticsWrapper.Param("attr_click_label", attribution.ClickLabel),
            new AnalyticsWrapper.Param("attr_tracker_name", attribution.TrackerName),
            new AnalyticsWrapper.Param("attr_tracker_token", attribution.TrackerToken),
            new AnalyticsWrapper.Param("attr_cost_type", attribution.CostType),
            new AnalyticsWrapper.Param("attr_cost_amount", attribution.CostAmount ?? 0),
            new AnalyticsWrapper.Param("attr_cost_currency", attribution.CostCurrency));
        log.Info(attribution.ToString());
    }
}
