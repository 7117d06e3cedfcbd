using System.Text;
using Orvel.HybridCasual.MasterData;

public sealed partial class GachaGroupMasterData
{
    /// <summary>One banner.</summary>
    public sealed class GachaGroupData : AuthoredRow
    {
        public int id;
        public string sectionName = "";
        public string iconAssetId = "";
        public string frameAssetId = "";
        public FrameSize frameSize;
        public int sortPriority;
        public string description = "";
        public bool isOpen;

        public IEnumerable<GachaPoolMasterData.GachaPoolData> EnumeratePools(MasterData master) =>
            master.gachaPool.EnumerateByGachaGroupId(id);

        /// <summary>
        /// One line per pool of the group that has a guarantee in force, in table order. <paramref name="remainingDraws"/>
        /// answers how many draws remain until a pool is guaranteed, or null when it has none (the gacha logic decides).
        /// </summary>
        public string GetGuaranteeDescription(MasterData master, Func<GachaPoolMasterData.GachaPoolData, int?> remainingDraws)
        {
            var text = new StringBuilder();
            foreach (var pool in EnumeratePools(master))
            {
                if (remainingDraws(pool) is { } remaining)
                    text.Append($"Get {pool.rarity} Grade in {remaining} times\n");
            }
            return text.ToString();
        }
    }
}
