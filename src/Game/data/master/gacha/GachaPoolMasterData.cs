/*
 * Loads the rarity tiers of the gacha groups and works out which tiers and products a guarantee
 * covers. Import fills the list without repeated ids, and Initialize indexes it for Get. Lookups
 * by group scan the list, but the guaranteed products come from the product table's own index, so
 * that table must be initialized too.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>The rarity tiers of the gacha groups, with their weights and guarantees.</summary>
public sealed class GachaPoolMasterData : MasterDataAsset<GachaPoolMasterData.GachaPoolData>, IMasterDataTable
{
    private readonly Dictionary<int, GachaPoolData> _gachaPoolDict = new();

    public GachaPoolMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    public GachaPoolData? Get(int id) => _gachaPoolDict.GetValueOrDefault(id);

    public IEnumerable<GachaPoolData> EnumerateByGachaGroupId(int gachaGroupId) =>
        list.Where(pool => pool.gachaGroupId == gachaGroupId);

    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        list.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            // An unreadable id is reported and becomes 0. The first such row can therefore enter
            // the table under id 0, and the next one is dropped as its duplicate.
            var id = row.GetKeyInt("Id");
            if (IsDuplicate(pool => pool.id == id, row.fileRow, "Id"))
                continue;
            list.Add(new GachaPoolData
            {
                sourceRow = row.fileRow,
                id = id,
                gachaGroupId = row.GetInt("GachaGroupId", 0),
                rarity = row.GetInt("Rarity", 0),
                weight = row.GetInt("Weight", 0),
                firstGuarantee = row.GetInt("FirstGuarantee", 0),
                guarantee = row.GetInt("Guarantee", 0),
            });
        }
    }

    public void Initialize()
    {
        // Cleared because TryAdd keeps existing entries; without this, a reload would leave old
        // records in place for ids that are still in use.
        _gachaPoolDict.Clear();
        foreach (var pool in list)
            _gachaPoolDict.TryAdd(pool.id, pool);
    }

    /// <summary>One rarity tier of a group.</summary>
    public sealed class GachaPoolData : AuthoredRow
    {
        public int id;
        public int gachaGroupId;
        public int rarity;
        public int weight;
        public int firstGuarantee;
        public int guarantee;

        public GachaGroupMasterData.GachaGroupData? GetGachaGroupData(MasterData master) => master.gachaGroup.Get(gachaGroupId);

        /// <summary>The pools of the same group whose rarity is at least this one's, this pool included, in table order.</summary>
        public IEnumerable<GachaPoolData> EnumerateGuaranteeGachaPools(MasterData master) =>
            master.gachaPool.EnumerateByGachaGroupId(gachaGroupId).Where(pool => pool.rarity >= rarity);

        /// <summary>
        /// Follows pool order first, then product order within each pool. In a group with rarities
        /// 1, 2 and 3, calling this on the rarity 2 pool gives the products of pools 2 and 3. A
        /// pool without products adds nothing.
        /// </summary>
        public IEnumerable<GachaPoolProductMasterData.GachaPoolProductData> EnumerateGuaranteeGachaPoolProducts(MasterData master) =>
            EnumerateGuaranteeGachaPools(master).SelectMany(pool => master.gachaPoolProduct.EnumerateByGachaPoolId(pool.id));
    }
}
