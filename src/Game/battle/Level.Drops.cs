using System.Globalization;

public partial class Level
{
    private const int DropRateScale = 1000;

    /// <summary>One draw of a round: a draw from 0 to 999 against the running sum of the rates.</summary>
    public DropData? DropLottery(IReadOnlyList<DropData> dropDataList) => DropLottery(dropDataList, services.random.Range(0, DropRateScale));

    /// <summary>The first drop whose running sum of rates passes <paramref name="draw"/>; none when the rates run out first.</summary>
    internal static DropData? DropLottery(IReadOnlyList<DropData> dropDataList, int draw)
    {
        var sum = 0;
        foreach (var drop in dropDataList)
        {
            sum += drop.dropRate;
            if (draw < sum)
                return drop;
        }
        return null;
    }

    /// <summary>
    /// Draws each round into the profile and records in the run what the profile reports as granted
    /// (groups expanded, an owned character as a piece), so the result screens show what arrived.
    /// </summary>
    public void AddResourcesByDropRounds(IReadOnlyList<DropRoundData> dropRounds)
    {
        foreach (var resource in GrantDropRounds(dropRounds))
            _gameData.AddResource(resource, 1);
    }

    /// <summary>Draws each round and grants its drop to the profile only; returns what was granted.</summary>
    private List<ResourceData> GrantDropRounds(IReadOnlyList<DropRoundData> dropRounds)
    {
        var granted = new List<ResourceData>();
        foreach (var round in dropRounds)
        {
            var drop = DropLottery(round.dropDataList);
            if (drop == null)
                continue;
            Runtime.Log.Warning("Reward: " + drop.resourceType + " Count: " + drop.resourceAmount.ToString(CultureInfo.InvariantCulture));
            var added = new List<ResourceData>();
            userData.AddResource(drop, added, 1);
            granted.AddRange(added);
        }
        return granted;
    }
}
