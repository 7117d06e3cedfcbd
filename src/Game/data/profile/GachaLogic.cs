using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;

/// <summary>
/// The gacha draw: free draws, limits and costs, the two-stage weighted draw (a rarity pool, then a
/// character of it), guaranteed rarities by pity counters, the charge, the unlocks and the records.
/// Counts of a gacha's cycles are derived from the player's record of it.
/// </summary>
public sealed partial class GachaLogic
{
    private readonly MasterData _masterData;
    private readonly ILog _log;
    private readonly UserData _userData;
    private readonly RandomService _random;

    public GachaLogic(PlayerDataServices services, UserData userData, RandomService random)
    {
        _masterData = services.masterData;
        _log = services.log;
        _userData = userData;
        _random = random;
    }

    public int GetRemainingFreeDrawableCount(GachaMasterData.GachaData gacha) =>
        Math.Max(gacha.freeCount - GetDrawnCount(gacha, gacha.freeResetType, true), 0);

    public int GetRemainingDrawableCount(GachaMasterData.GachaData gacha) =>
        Math.Max(gacha.limitCount - GetDrawnCount(gacha, gacha.limitResetType, false), 0);

    public bool IsReachedDrawableLimit(GachaMasterData.GachaData gacha) => gacha.limitCount > 0 && GetRemainingDrawableCount(gacha) <= 0;

    /// <summary>
    /// Draws of one kind counted in the current cycle. A cycle that was used up restarts once its interval
    /// has passed since the last draw of that kind (<c>Minutes</c>) or the UTC date has changed since then
    /// (<c>Midnight</c>); a partly used cycle does not restart by time.
    /// </summary>
    public int GetDrawnCount(GachaMasterData.GachaData gacha, GachaMasterData.ResetType resetType, bool isFreeDraw)
    {
        var record = _userData.GetGachaRecordData(gacha.id);
        if (record == null)
            return 0;
        var drawn = isFreeDraw ? record.freeDrawnCount : record.drawnCount;
        if (resetType == GachaMasterData.ResetType.None || drawn == 0)
            return drawn;
        var perCycle = isFreeDraw ? gacha.freeCount : gacha.limitCount;
        var inCycle = perCycle == 0 ? drawn : drawn % perCycle;
        if (inCycle != 0)
            return inCycle;
        var recovered = isFreeDraw ? record.FreeDrawCountRecovered(gacha) : record.DrawCountRecovered(gacha);
        return recovered ? 0 : perCycle;
    }
}
