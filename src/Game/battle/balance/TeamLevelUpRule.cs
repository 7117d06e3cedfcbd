using Orvel.RiruzUredavUI.Data;

/// <summary>
/// How the autoplayer spends coins between levels: while some member of the line-up can afford its next
/// level (coins and pieces), level up the lowest such member (the earlier slot on a tie). Pieces stay in
/// the profile until a level-up takes them.
/// </summary>
internal static class TeamLevelUpRule
{
    public static int Spend(UserData user, MasterData masterData)
    {
        var levelUps = 0;
        while (Cheapest(user, masterData) is { } charaId && user.CharaLevelUp(charaId) != null)
            levelUps++;
        return levelUps;
    }

    private static int? Cheapest(UserData user, MasterData masterData)
    {
        UserData.UserCharaData? pick = null;
        foreach (var member in user.currentCharas)
        {
            if (masterData.chara.Get(member.charaId) is not { } chara || member.charaLevel >= chara.levelDataList.Count)
                continue;
            var cost = chara.GetLevelData(member.charaLevel + 1);
            if (user.coin < cost.costCoin || member.charaPieceAmount < cost.costPiece)
                continue;
            if (pick == null || member.charaLevel < pick.charaLevel)
                pick = member;
        }
        return pick?.charaId;
    }
}
