namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    /// <summary>Counts a draw on the gacha's record, creating the record at the gacha's first draw.</summary>
    public void ApplyDrawnGacha(int gachaId, bool drawnByFree, IReadOnlyList<int> drawnGachaPoolProductIds)
    {
        if (!_gachaRecordDict.TryGetValue(gachaId, out var record))
        {
            record = new UserGachaRecordData { gachaId = gachaId };
            _gachaRecordDict[gachaId] = record;
            gachaRecords.Add(record);
        }
        record.ApplyDrawnData(services.masterData, drawnByFree, drawnGachaPoolProductIds);
    }

    public UserGachaRecordData? GetGachaRecordData(int gachaId) => _gachaRecordDict.GetValueOrDefault(gachaId);

    /// <summary>The records of the group's gachas that have been drawn, in the gacha table's order.</summary>
    public IEnumerable<UserGachaRecordData> EnumerateGachaRecords(GachaGroupMasterData.GachaGroupData gachaGroup) =>
        services.masterData.gacha.EnumerateByGachaGroupId(gachaGroup.id)
            .Select(gacha => GetGachaRecordData(gacha.id))
            .OfType<UserGachaRecordData>();
}
