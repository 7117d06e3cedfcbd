namespace Orvel.RiruzUredav;

public sealed partial class AnalyticsWrapper
{
    public enum EventType
    {
        AppOpen = 0,
        LevelStart = 1,
        LevelEnd = 2,
        Custom = 3,
    }

    /// <summary>One queued event: a predefined kind, or a custom one with its name, and its parameters.</summary>
    public sealed class Event(EventType type, string customName, Param[] parameters)
    {
        public readonly EventType type = type;
        public readonly string customName = customName;
        public readonly Param[] parameters = parameters;

        public Event(string customName, Param[] parameters) : this(EventType.Custom, customName, parameters)
        {
        }
    }

    /// <summary>A set of user properties; only the latest unsent one is ever sent.</summary>
    public sealed class UserProperty(IReadOnlyList<KeyValuePair<string, string>> pairs)
    {
        public readonly IReadOnlyList<KeyValuePair<string, string>> pairs = pairs;

        public bool Sent { get; set; }
    }
}
