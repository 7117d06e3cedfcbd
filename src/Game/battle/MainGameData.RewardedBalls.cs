using Orvel.RiruzUredavUI.Data;

public sealed partial class MainGameData
{
    private const int FirstRewardedBallLevel = 3;
    private const int LaterRewardedBallLevel = 4;
    private const int WavesBetweenRewardedBalls = 5;

    /// <summary>
    /// Whether a merge into <paramref name="targetLevel"/> may offer the character's ball: the first offer of a
    /// run from level 3, later ones from level 4 (and above the character's carried level when it carries one),
    /// five waves after the last offer was taken or skipped, and never at or below a level already received.
    /// <paramref name="useCharaInherit"/>: the battle's switch that characters carry merge levels.
    /// </summary>
    public bool CanGetRewardedCharaBall(int targetCharaId, int targetLevel, UserData userData, bool useCharaInherit)
    {
        var minLevel = gotRewardedCharaBalls.Count > 0 || waveCountOfGotRewardedBallOrSkipped > 0 ? LaterRewardedBallLevel : FirstRewardedBallLevel;
        if (useCharaInherit && userData.GetUserChara(targetCharaId) is { } owned)
            minLevel = Math.Max(minLevel, owned.inheritedMergeLevel + 1);
        if (targetLevel < minLevel || waveCount - waveCountOfGotRewardedBallOrSkipped < WavesBetweenRewardedBalls)
            return false;
        return !gotRewardedCharaBalls.Exists(got => got.charaId == targetCharaId && got.level >= targetLevel);
    }

    public void OnGetRewardedCharaBall(int charaId, int level)
    {
        waveCountOfGotRewardedBallOrSkipped = waveCount;
        var entry = gotRewardedCharaBalls.Find(got => got.charaId == charaId);
        if (entry == null)
            gotRewardedCharaBalls.Add(new RewardedCharaBall { charaId = charaId, level = level });
        else
            entry.level = level;
    }

    public void OnSkipGetRewardedCharaBall() => waveCountOfGotRewardedBallOrSkipped = waveCount;
}
