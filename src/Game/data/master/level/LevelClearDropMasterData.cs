/*
 * Groups flat drop rows into level, then first or later clear, then drop round, and serves the
 * result by level number. Import fills the list and Initialize indexes it, so Get sees newly
 * imported rows only after Initialize has run. Get clamps by the number of records, which relies
 * on levels numbered 1 to count without gaps: with three levels, level 10 gets record 3.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>Per level, the drop rounds paid when it is cleared: one set for the first clear, one for later clears.</summary>
public sealed class LevelClearDropMasterData : MasterDataAsset<LevelClearDropMasterData.LevelClearDropData>, IMasterDataTable
{
    private readonly Dictionary<int, LevelClearDropData> _dict = new();

    public LevelClearDropMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    /// <summary>The record of a level, the level clamped to 1..count like the level drops.</summary>
    public LevelClearDropData? Get(int level) =>
        _dict.GetValueOrDefault(Math.Clamp(level, 1, Math.Max(_dict.Count, 1)));

    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        list.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            var levelNumber = row.GetKeyInt("Level");
            var roundNumber = row.GetKeyInt("DropRound");
            var isFirst = row.GetBool("IsFirst", false);
            var drop = DropData.FromRow(row);
            var level = list.Find(candidate => candidate.level == levelNumber);
            if (level == null)
            {
                // The record keeps the file row of the level's first appearance; later rows only
                // add to it.
                level = new LevelClearDropData { sourceRow = row.fileRow, level = levelNumber };
                list.Add(level);
            }
            var rounds = isFirst ? level.firstDropRoundDataList : level.normalDropRoundDataList;
            // Two rows with the same level, flag and round share one round holding two drops. A
            // drop of type None is kept as well.
            DropRoundData.FindOrAdd(rounds, roundNumber).dropDataList.Add(drop);
        }
    }

    public void Initialize()
    {
        _dict.Clear();
        foreach (var level in list)
            _dict.TryAdd(level.level, level);
    }

    public sealed class LevelClearDropData : AuthoredRow
    {
        public int level;
        public List<DropRoundData> firstDropRoundDataList = new();
        public List<DropRoundData> normalDropRoundDataList = new();
    }
}
