public static partial class AbTests
{
    /// <summary>The switches a battle plays by, as they stand now; a battle takes them once, at its start.</summary>
    public static LevelRules BattleRules() => new()
    {
        levelWaveCount = LevelWaveCount,
        useBounceSkill = UseBounceSkill,
        useCharaInherit = UseCharaInherit,
        hasRewardedCharaBall = HasRewardedCharaBall(),
        newReorderBtn = NewReorderBtn,
        useReorderBtn = UseReorderBtn,
        charaSkillFromLv = CharaSkillFromLv,
        charaMaxStage = CharaMaxStage,
        bounceLimit = BounceLimit,
    };
}
