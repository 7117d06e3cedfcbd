using Orvel.HybridCasual.MasterData;

/// <summary>One possible drop of a drop round; <see cref="dropRate"/> is in thousandths.</summary>
public sealed class DropData : AuthoredRow, IResourceData
{
    public string dropName = "";
    public int dropRate;
    public ResourceType resourceType;
    public int resourceId;
    public int resourceAmount;

    public ResourceType ResourceType => resourceType;

    public int ResourceId => resourceId;

    public int ResourceAmount => resourceAmount;

    /// <summary>A drop as both drop tables author it. A resource type that does not parse stays as <see cref="ResourceType.None"/>.</summary>
    public static DropData FromRow(CSVArrayData.Row row)
    {
        var drop = new DropData
        {
            sourceRow = row.fileRow,
            dropRate = row.GetInt("DropRate", 0),
            resourceId = row.GetInt("ResourceID", 0),
            resourceAmount = row.GetInt("ResourceAmount", 0),
            resourceType = row.GetEnum("ResourceType", ResourceType.None),
        };
        drop.dropName = drop.resourceType.ToString();
        return drop;
    }
}

/// <summary>One draw: pays at most one of its drops (the running sum of rates against a draw from 0 to 999).</summary>
public sealed class DropRoundData
{
    public string dropRoundName = "";
    public int dropRound;
    public List<DropData> dropDataList = new();

    public static DropRoundData FindOrAdd(List<DropRoundData> rounds, int dropRound)
    {
        var round = rounds.Find(candidate => candidate.dropRound == dropRound);
        if (round == null)
        {
            round = new DropRoundData { dropRoundName = $"Drop Round {dropRound}", dropRound = dropRound };
            rounds.Add(round);
        }
        return round;
    }
}
