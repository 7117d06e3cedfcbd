/// <summary>The system service's analytics as the profile reports through it.</summary>
public interface ISystemAnalytics
{
    /// <summary>A custom event with one text parameter named <paramref name="eventName"/> + "_arg".</summary>
    void SendAnalyticsEvent(string eventName, string arg);

    /// <summary>A custom event with typed parameters, in order.</summary>
    void AddEvent(string customEventName, IReadOnlyList<AnalyticsParameter> parameters);
}
