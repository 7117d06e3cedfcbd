using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>The profile's gacha records, one per gacha drawn, looked up by gacha id.</summary>
public sealed class ProfileGachaRecords
{
    private readonly MasterData _masterData;
    private readonly Dictionary<int, UserGachaRecordData> _byGachaId = new();

    public ProfileGachaRecords(List<UserGachaRecordData> records, MasterData masterData)
    {
        _masterData = masterData;
        gachaRecords = records;
        foreach (var record in records)
            _byGachaId[record.gachaId] = record;
    }

    /// <summary>The stored list, in first-draw order; the lookup is built from it at load.</summary>
    public List<UserGachaRecordData> gachaRecords { get; set; }

    /// <summary>Counts a draw on the gacha's record, creating the record at the gacha's first draw.</summary>
    public void ApplyDrawnGacha(int gachaId, bool drawnByFree, IReadOnlyList<int> drawnGachaPoolProductIds)
    {
        if (!_byGachaId.TryGetValue(gachaId, out var record))
        {
            record = new UserGachaRecordData { gachaId = gachaId };
            _byGachaId[gachaId] = record;
            gachaRecords.Add(record);
        }
        record.ApplyDrawnData(_masterData, drawnByFree, drawnGachaPoolProductIds);
    }

    public UserGachaRecordData? GetGachaRecordData(int gachaId) => _byGachaId.GetValueOrDefault(gachaId);

    /// <summary>The records of the group's gachas that have been drawn, in the gacha table's order.</summary>
    public IEnumerable<UserGachaRecordData> EnumerateGachaRecords(GachaGroupMasterData.GachaGroupData gachaGroup) =>
        _masterData.gacha.EnumerateByGachaGroupId(gachaGroup.id)
            .Select(gacha => GetGachaRecordData(gacha.id))
            .OfType<UserGachaRecordData>();
}
