/*
 * Holds the level records and finds them by id. Import builds the list from the grid and
 * Initialize rebuilds the dictionary from it, so Get needs Initialize after each import. Get
 * matches the id exactly and answers null for an unknown one; it neither clamps nor wraps, so a
 * caller that repeats levels must work out the id first.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>The levels as the level select shows them: level n uses record (n - 1) mod count.</summary>
public sealed class LevelMasterData : MasterDataAsset<LevelMasterData.LevelData>, IMasterDataTable
{
    private readonly Dictionary<int, LevelData> _levelDict = new();

    public LevelMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    public LevelData? Get(int id) => _levelDict.GetValueOrDefault(id);

    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        list.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            var id = row.GetKeyInt("Id");
            var level = list.Find(candidate => candidate.id == id);
            if (level == null)
            {
                level = new LevelData { sourceRow = row.fileRow, id = id };
                list.Add(level);
            }
            // These assignments run for a repeated id too, so its last row supplies the values
            // while sourceRow still names the first.
            level.name = row.GetString("Name");
            level.waveCount = row.GetInt("WaveCount", 0);
            level.assetId = row.GetString("AssetId");
            level.description = row.GetString("Description");
        }
    }

    public void Initialize()
    {
        _levelDict.Clear();
        // The list holds one record per id after Import, and the index shares those objects
        // instead of copying them.
        foreach (var level in list)
            _levelDict.TryAdd(level.id, level);
    }

    public sealed class LevelData : AuthoredRow
    {
        public int id;
        public string name = "";
        public int waveCount;
        public string assetId = "";
        public string description = "";

        /// <summary>The level-select view template of this level's art.</summary>
        public string levelSelectIconName => "StageSelect" + assetId;
    }
}
