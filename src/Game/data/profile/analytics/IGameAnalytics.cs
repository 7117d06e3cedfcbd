/// <summary>The game-analytics service as the game's own code reports to it: custom events with a text or with text pairs.</summary>
public interface IGameAnalytics
{
    void SendCustomEvent(string eventName, string value);

    /// <param name="parameters">Key and value texts, in the order they are reported.</param>
    void SendCustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
