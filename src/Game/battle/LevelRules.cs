/// <summary>
/// The A/B switches a battle plays by, read once when the battle starts so that every part of it plays by
/// the same values. The application makes it from its switches; a battle without screens from the same.
/// </summary>
public sealed record LevelRules
{
    /// <summary>Waves before the boss (the bounce skill's battles use 20).</summary>
    public required int levelWaveCount { get; init; }

    /// <summary>The boss is the big boss that balls bounce off with their skills.</summary>
    public required bool useBounceSkill { get; init; }

    /// <summary>Balls start at the merge level their character carries from earlier wins.</summary>
    public required bool useCharaInherit { get; init; }

    /// <summary>A merge into a new level may offer that character's ball for an ad.</summary>
    public required bool hasRewardedCharaBall { get; init; }

    /// <summary>One sort button instead of the first-time and paid reorder buttons.</summary>
    public required bool newReorderBtn { get; init; }

    /// <summary>The first-time and paid reorder buttons are shown.</summary>
    public required bool useReorderBtn { get; init; }

    /// <summary>The merge level from which a ball uses its skill.</summary>
    public required int charaSkillFromLv { get; init; }

    /// <summary>How many icon stages a character's ball goes through as it merges.</summary>
    public required int charaMaxStage { get; init; }

    /// <summary>What a skill's bounces are limited by.</summary>
    // The kinds are a type of the app's AbTests; naming it reads none of its state.
    public required AbTests.BounceLimitType bounceLimit { get; init; }
}
