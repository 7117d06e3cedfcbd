/*
 * Holds a snapshot of an attribution record and prints it as readable text. From copies the record
 * field by field into init-only properties, so a later report needs a new instance. ToString
 * writes a header and then one line per property through Line.
 */
using System.Globalization;
using System.Text;

namespace Orvel.RiruzUredav;

/// <summary>Where this installation came from, as the attribution service last reported it.</summary>
public sealed class AttributionInfo
{
    public string AdId { get; init; } = "";
    public string Network { get; init; } = "";
    public string AdGroup { get; init; } = "";
    public string Campaign { get; init; } = "";
    public string Creative { get; init; } = "";
    public string ClickLabel { get; init; } = "";
    public string TrackerName { get; init; } = "";
    public string TrackerToken { get; init; } = "";
    public string CostType { get; init; } = "";
    /// <summary>
    /// Null means no amount was given, which differs from an amount of 0: null prints as nothing, 0
    /// prints as "0".
    /// </summary>
    public double? CostAmount { get; init; }
    public string CostCurrency { get; init; } = "";

    /// <summary>
    /// A property added to this class stays at its default until it is also copied here, and stays
    /// out of the text until ToString gets a line for it.
    /// </summary>
    public static AttributionInfo From(SimulatedAttribution.Record record) => new()
    {
        AdId = record.adid,
        Network = record.network,
        AdGroup = record.adgroup,
        Campaign = record.campaign,
        Creative = record.creative,
        ClickLabel = record.clickLabel,
        TrackerName = record.trackerName,
        TrackerToken = record.trackerToken,
        CostType = record.costType,
        CostAmount = record.costAmount,
        CostCurrency = record.costCurrency,
    };

    public override string ToString()
    {
        var text = new StringBuilder("[AttributeionInfo]\n");
        Line(text, nameof(AdId), AdId);
        Line(text, nameof(Network), Network);
        Line(text, nameof(AdGroup), AdGroup);
        Line(text, nameof(Campaign), Campaign);
        Line(text, nameof(Creative), Creative);
        Line(text, nameof(ClickLabel), ClickLabel);
        Line(text, nameof(TrackerName), TrackerName);
        Line(text, nameof(TrackerToken), TrackerToken);
        Line(text, nameof(CostType), CostType);
        // Invariant culture keeps a decimal point, so 0.25 gives a tab, then "CostAmount: 0.25".
        Line(text, nameof(CostAmount), CostAmount?.ToString(CultureInfo.InvariantCulture) ?? "");
        Line(text, nameof(CostCurrency), CostCurrency);
        return text.ToString();
    }

    /// <summary>
    /// Ends with a line break, so the finished text does too.
    /// </summary>
    private static void Line(StringBuilder text, string field, string value) => text.Append('\t').Append(field).Append(": ").Append(value).Append('\n');
}
