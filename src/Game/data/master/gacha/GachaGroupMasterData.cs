/*
 * Loads the banners from their grid and finds them by id. Import fills the list, dropping rows
 * with an unknown frame size or a repeated id, and Initialize then builds the dictionary that Get
 * reads, so Get does not see new rows until it has run. A banner holds no pools itself; it asks
 * the pool table for those carrying its id.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>Gacha groups: one banner each, with its pools and the gachas that draw from them.</summary>
public sealed partial class GachaGroupMasterData : MasterDataAsset<GachaGroupMasterData.GachaGroupData>, IMasterDataTable
{
    public const string IconAtlasName = "gacha_banner_icons";

    private readonly Dictionary<int, GachaGroupData> _gachaGroupDict = new();

    public GachaGroupMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    public enum FrameSize
    {
        Wide = 1,
        OneHalf = 2,
        OneThird = 3,
    }

    public GachaGroupData? Get(int id) => _gachaGroupDict.GetValueOrDefault(id);

    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        list.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            // Checked before the id, so a rejected row does not claim it: if the first row with id
            // 5 has FrameSize 4, a later valid row with id 5 is still accepted.
            if (!row.TryGetEnum<FrameSize>("FrameSize", out var frameSize))
            {
                _log.Warning(row.fileRow, "FrameSize", "Unknown frameSize: " + row.GetString("FrameSize"));
                continue;
            }
            var id = row.GetKeyInt("Id");
            if (IsDuplicate(group => group.id == id, row.fileRow, "Id"))
                continue;
            // IsOpen is read as an integer: any non-zero value opens the banner, while text such
            // as "true" does not convert, falls back to 0 and leaves it closed.
            list.Add(new GachaGroupData
            {
                sourceRow = row.fileRow,
                id = id,
                sectionName = row.GetString("SectionName"),
                iconAssetId = row.GetString("IconAssetId"),
                frameAssetId = row.GetString("FrameAssetId"),
                frameSize = frameSize,
                sortPriority = row.GetInt("SortPriority", 0),
                description = row.GetString("Description"),
                isOpen = row.GetInt("IsOpen", 0) != 0,
            });
        }
    }

    public void Initialize()
    {
        _gachaGroupDict.Clear();
        foreach (var group in list)
            _gachaGroupDict.TryAdd(group.id, group);
    }
}
