using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>Per level and wave, the drop rounds that may pay out for each enemy killed from that wave on.</summary>
public sealed class LevelDropMasterData : MasterDataAsset<LevelDropMasterData.LevelDropData>, IMasterDataTable
{
    private readonly Dictionary<int, IReadOnlyList<WaveDropData>> _levelDropDict = new();

    public LevelDropMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    /// <summary>The waves of a level, the level clamped to 1..count: every level beyond the table uses the last one's waves.</summary>
    public IReadOnlyList<WaveDropData>? Get(int level) =>
        _levelDropDict.GetValueOrDefault(Math.Clamp(level, 1, Math.Max(_levelDropDict.Count, 1)));

    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        list.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            var levelNumber = row.GetKeyInt("Level");
            var waveNumber = row.GetKeyInt("Wave");
            var roundNumber = row.GetKeyInt("DropRound");
            var drop = DropData.FromRow(row);
            var level = list.Find(candidate => candidate.level == levelNumber);
            if (level == null)
            {
                level = new LevelDropData { sourceRow = row.fileRow, levelName = $"Level {levelNumber}", level = levelNumber };
                list.Add(level);
            }
            var wave = level.waveDropDataList.Find(candidate => candidate.wave == waveNumber);
            if (wave == null)
            {
                wave = new WaveDropData { waveName = $"Wave {waveNumber}", wave = waveNumber };
                level.waveDropDataList.Add(wave);
            }
            DropRoundData.FindOrAdd(wave.dropRoundDataList, roundNumber).dropDataList.Add(drop);
        }
    }

    public void Initialize()
    {
        _log.Info("Level Drop Data: " + list.Count);
        _levelDropDict.Clear();
        foreach (var level in list)
            _levelDropDict.TryAdd(level.level, level.waveDropDataList);
    }

    public sealed class LevelDropData : AuthoredRow
    {
        public string levelName = "";
        public int level;
        public List<WaveDropData> waveDropDataList = new();
    }

    /// <summary>The drop rounds in force from <see cref="wave"/> on, until a later wave of the level has its own.</summary>
    public sealed class WaveDropData
    {
        public string waveName = "";
        public int wave;
        public List<DropRoundData> dropRoundDataList = new();
    }
}
