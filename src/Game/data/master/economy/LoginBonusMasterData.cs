using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>The login rewards, one per day of the cycle (day 0 first), authored as a list.</summary>
public sealed class LoginBonusMasterData : IMasterDataTable
{
    public Reward[] rewards = [];

    private readonly Dictionary<int, Reward> _rewards = new();
    private readonly ILog _log;

    public LoginBonusMasterData(ILog log)
    {
        _log = log;
    }

    /// <summary>
    /// The reward of a day, repeating every n days. A day that finds no reward (a negative day number) gives
    /// day 0's with an error; with no rewards at all there is nothing to give.
    /// </summary>
    public Reward? Get(int dayNumber)
    {
        if (rewards.Length > 0 && _rewards.TryGetValue(dayNumber % rewards.Length, out var reward))
            return reward;
        _log.Error($"Day{dayNumber}の報酬見つからなかったため、D0の報酬を返す");
        return _rewards.GetValueOrDefault(0);
    }

    public void Initialize()
    {
        _rewards.Clear();
        for (var day = 0; day < rewards.Length; day++)
            _rewards[day] = rewards[day];
    }

    public sealed class Reward
    {
        public CurrencyMasterData.Type typeForSearch;
        public string tagForSearch = "";
        public string sprite = "";
        public string name = "";
        public int quantity;
    }
}
