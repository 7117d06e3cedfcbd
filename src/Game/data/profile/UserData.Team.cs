namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    /// <summary>
    /// The launcher's maximum hit points: the line-up's hit points at their levels, ten times over while
    /// the bounce skill is on; summed in 64 bits and held at the largest int.
    /// </summary>
    public int GetTotalHp()
    {
        long sum = 0;
        foreach (var member in currentCharas)
        {
            if (!IsKnownChara(member.charaId))
                continue;
            var entry = services.masterData.chara.Get(member.charaId)!.levelDataList.Find(level => level.level == member.charaLevel);
            sum += entry?.hp ?? 0;
        }
        var total = AbTests.UseBounceSkill ? sum * 10 : sum;
        return (int)Math.Min(total, int.MaxValue);
    }

    /// <summary>Whether some owned character below its top level has the coins and pieces for its next one.</summary>
    public bool AnyCharaCanBeLeveledUp() => unlockedCharas.Any(owned =>
        services.masterData.chara.Get(owned.charaId) is { } chara
        && owned.charaLevel < chara.levelDataList.Count
        && chara.GetLevelData(owned.charaLevel + 1) is var cost
        && coin >= cost.costCoin
        && owned.charaPieceAmount >= cost.costPiece);

    /// <summary>The characters not yet owned, by the level that unlocks them (ties in table order).</summary>
    public int[] GetLockCharaIds() =>
        services.masterData.chara.GetAll()
            .Where(chara => GetUserChara(chara.id) == null)
            .OrderBy(chara => chara.unLocklevel)
            .Select(chara => chara.id)
            .ToArray();
}
