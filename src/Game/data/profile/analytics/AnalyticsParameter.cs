/// <summary>One typed parameter of an analytics event: a text, or else a whole number.</summary>
public readonly record struct AnalyticsParameter(string name, string? stringValue, long intValue)
{
    public static AnalyticsParameter Of(string name, string value) => new(name, value, 0);

    public static AnalyticsParameter Of(string name, long value) => new(name, null, value);
}
