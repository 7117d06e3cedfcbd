/// <summary>Analytics that go nowhere, for runs that measure or check the profile without the services.</summary>
public sealed class SilentAnalytics : IGameAnalytics, ISystemAnalytics
{
    public static SilentAnalytics Instance { get; } = new();

    public void SendCustomEvent(string eventName, string value)
    {
    }

    public void SendCustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
    }

    public void SendAnalyticsEvent(string eventName, string arg)
    {
    }

    public void AddEvent(string customEventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
    }
}
