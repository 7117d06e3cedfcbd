using System.Text.Json.Serialization;
using Orvel.HybridCasual;

namespace Orvel.RiruzUredavUI.Data;

/// <summary>
/// The player's draws of one gacha: free and paid draw counts with the time of the last of each, and the
/// pity counters of the group's guaranteed pools. Counts only grow; cycles are derived from them.
/// </summary>
public sealed partial class UserGachaRecordData
{
    public int gachaId;
    public int freeDrawnCount;
    public int drawnCount;
    public long freeDrawnAtTicks;
    public long drawnAtTicks;
    public bool anyGuaranteed;
    public List<GuaranteeData> guarantees = new();

    [JsonIgnore]
    public DateTime freeDrawnAt => DateTimeUtility.FromTicks(freeDrawnAtTicks);

    [JsonIgnore]
    public DateTime drawnAt => DateTimeUtility.FromTicks(drawnAtTicks);

    [JsonIgnore]
    public TimeSpan freeDrawnElapsedTimeSpan => NetworkTime.Now - freeDrawnAt;

    [JsonIgnore]
    public TimeSpan drawnElapsedTimeSpan => NetworkTime.Now - drawnAt;

    public GachaMasterData.GachaData? GetGacha(MasterData masterData) => masterData.gacha.Get(gachaId);

    public TimeSpan NextFreeDrawableTimeSpan(GachaMasterData.GachaData gacha) =>
        TimeSpan.FromMinutes(gacha.freeResetInterval) - freeDrawnElapsedTimeSpan;

    public TimeSpan NextDrawableTimeSpan(GachaMasterData.GachaData gacha) =>
        TimeSpan.FromMinutes(gacha.limitResetInterval) - drawnElapsedTimeSpan;

    /// <summary>Whether a used-up cycle of free draws has reset: its interval has passed, or the UTC date has changed.</summary>
    public bool FreeDrawCountRecovered(GachaMasterData.GachaData gacha) =>
        Recovered(gacha.freeResetType, gacha.freeResetInterval, freeDrawnAt);

    public bool DrawCountRecovered(GachaMasterData.GachaData gacha) =>
        Recovered(gacha.limitResetType, gacha.limitResetInterval, drawnAt);

    /// <summary>Draws since the last product at or above the pool's rarity, as counted by this record.</summary>
    public int GetDrawnCountWithoutGuarantee(int gachaPoolId) =>
        guarantees.Where(entry => entry.gachaPoolId == gachaPoolId).Sum(entry => entry.drawnCount);

    private static bool Recovered(GachaMasterData.ResetType resetType, int intervalMinutes, DateTime lastDrawnAt) => resetType switch
    {
        GachaMasterData.ResetType.Minutes => NetworkTime.Now - lastDrawnAt >= TimeSpan.FromMinutes(intervalMinutes),
        GachaMasterData.ResetType.Midnight => lastDrawnAt.Date < NetworkTime.Now.Date,
        _ => false,
    };

    /// <summary>One pity counter: draws of the group since a product at or above the pool's rarity.</summary>
    public sealed class GuaranteeData
    {
        public int gachaPoolId;
        public int drawnCount;

        public GachaPoolMasterData.GachaPoolData? GetGachaPoolData(MasterData masterData) => masterData.gachaPool.Get(gachaPoolId);
    }
}
