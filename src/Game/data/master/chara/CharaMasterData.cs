using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>The character catalogue: one record per character, one grid row per character level.</summary>
public sealed partial class CharaMasterData : MasterDataAsset<CharaMasterData.CharaData>, IMasterDataTable
{
    public const string UnlockLevelColumn = "UnlockLevel";

    private static readonly int[] _charaLevelSpriteIndexes = [1, 2, 3, 4];

    private readonly Dictionary<int, CharaData> _charaDict = new();

    public CharaMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    /// <summary>The atlas frame numbers of a level icon's evolution stages 0 to 3.</summary>
    public static IReadOnlyList<int> GetCharaLevelSpriteIndexes() => _charaLevelSpriteIndexes;

    /// <summary>The character that stands for a whole type in saves that stored characters by type.</summary>
    public static int DefaultCharaId(CharaBall.Type type, ILog log)
    {
        if (TryGetDefaultCharaId(type, out var id))
            return id;
        log.Error($"Unexpected type: {type}");
        return 0;
    }

    /// <summary>The types that have a standing character; it carries the type's own number as its id.</summary>
    public static bool TryGetDefaultCharaId(CharaBall.Type type, out int id)
    {
        id = type is CharaBall.Type.Fire or CharaBall.Type.Thunder or CharaBall.Type.LaserCross or CharaBall.Type.LaserHorizontal
            or CharaBall.Type.LaserVertical or CharaBall.Type.LaserX or CharaBall.Type.MultiAttack ? (int)type : 0;
        return id != 0;
    }

    public CharaData? Get(int id) => _charaDict.GetValueOrDefault(id);

    /// <summary>The indexed characters only, in table order: a character with fewer than two levels is left out.</summary>
    public override IReadOnlyList<CharaData> GetAll() =>
        list.Where(record => _charaDict.TryGetValue(record.id, out var indexed) && indexed == record).ToArray();

    public void Initialize()
    {
        _log.Info("Chara Data: " + list.Count);
        _charaDict.Clear();
        foreach (var record in list)
        {
            if (record.levelDataList.Count >= 2 && !_charaDict.TryAdd(record.id, record))
                _log.Error(record.levelDataList[0].sourceRow, "CharaID", "Duplicate chara id: " + record.id);
        }
    }
}
