/*
 * Loads the draw options of the gacha groups and serves them by id or by group. Import validates
 * the three enumeration columns, drops rows that fail or repeat an id, and fills the list.
 * Initialize must follow, because Get reads only the dictionary it builds; the lookup by group
 * scans the list and works without it.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>The ways to draw from a gacha group: cost, batch size, limits and free draws.</summary>
public sealed class GachaMasterData : MasterDataAsset<GachaMasterData.GachaData>, IMasterDataTable
{
    private readonly Dictionary<int, GachaData> _gachaDict = new();

    public GachaMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    /// <summary>
    /// An empty cell does not fall back to the member with value 0. A cell must hold a member name
    /// in exact case or its number: "Gem" and "1" both give Gem, while "gem", "3" or an empty cell
    /// drops the row.
    /// </summary>
    public enum CostType
    {
        Rewarded = 0,
        Gem = 1,
        Item = 2,
    }

    public enum ResetType
    {
        None = 0,
        Midnight = 1,
        Minutes = 2,
    }

    public GachaData? Get(int id) => _gachaDict.GetValueOrDefault(id);

    /// <summary>
    /// The filter runs when the result is enumerated, not when this is called, so it sees the list
    /// as it is then; changing the list during a caller's loop makes the loop throw.
    /// </summary>
    public IEnumerable<GachaData> EnumerateByGachaGroupId(int gachaGroupId) =>
        list.Where(gacha => gacha.gachaGroupId == gachaGroupId);

    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        list.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            // The chain stops at the first column that fails, so a row with several bad cells gets
            // one warning. It is also dropped before its id counts as taken.
            if (!TryReadEnum(row, "CostType", "Unknown cost type: ", out CostType costType)
                || !TryReadEnum(row, "LimitResetType", "Unknown limitResetType: ", out ResetType limitResetType)
                || !TryReadEnum(row, "FreeResetType", "Unknown freeResetType: ", out ResetType freeResetType))
                continue;
            var id = row.GetKeyInt("Id");
            if (IsDuplicate(gacha => gacha.id == id, row.fileRow, "Id"))
                continue;
            // Integer cells that do not convert become 0 and the row is kept, so an unreadable
            // GachaGroupId files the gacha under group 0.
            list.Add(new GachaData
            {
                sourceRow = row.fileRow,
                id = id,
                gachaGroupId = row.GetInt("GachaGroupId", 0),
                name = row.GetString("Name"),
                costType = costType,
                costId = row.GetInt("CostId", 0),
                costAmount = row.GetInt("CostAmount", 0),
                rewardAmount = row.GetInt("RewardAmount", 0),
                limitCount = row.GetInt("LimitCount", 0),
                limitResetType = limitResetType,
                limitResetInterval = row.GetInt("LimitResetInterval", 0),
                freeCount = row.GetInt("FreeCount", 0),
                freeResetType = freeResetType,
                freeResetInterval = row.GetInt("FreeResetInterval", 0),
            });
        }
    }

    public void Initialize()
    {
        _gachaDict.Clear();
        foreach (var gacha in list)
            _gachaDict.TryAdd(gacha.id, gacha);
    }

    private bool TryReadEnum<TEnum>(CSVArrayData.Row row, string column, string warning, out TEnum value) where TEnum : struct, Enum
    {
        if (row.TryGetEnum(column, out value))
            return true;
        _log.Warning(row.fileRow, column, warning + row.GetString(column));
        return false;
    }

    /// <summary>One way to draw.</summary>
    public sealed class GachaData : AuthoredRow
    {
        public int id;
        public int gachaGroupId;
        public string name = "";
        public CostType costType;
        public int costId;
        public int costAmount;
        public int rewardAmount;
        public int limitCount;
        public ResetType limitResetType;
        public int limitResetInterval;
        public int freeCount;
        public ResetType freeResetType;
        public int freeResetInterval;

        /// <summary>
        /// Null when no group with this id is indexed, which includes the time before the group
        /// table's Initialize has run.
        /// </summary>
        public GachaGroupMasterData.GachaGroupData? GetGachaGroupData(MasterData master) => master.gachaGroup.Get(gachaGroupId);
    }
}
