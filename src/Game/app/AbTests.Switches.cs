using System.Collections.Frozen;

public static partial class AbTests
{
    /// <summary>How long a shot ball keeps bouncing: its bounce time, its bounce count, or without that limit.</summary>
    public static BounceLimitType BounceLimit => TestValue(TestType.BounceLimit, "Off") switch
    {
        "Time" => BounceLimitType.Time,
        "Count" => BounceLimitType.Count,
        _ => BounceLimitType.None,
    };

    public static bool HasRewardedCharaBall() => TestValue(TestType.RwCharaBall, "Off") == "on";

    public static bool UseReorderBtn => TestBool(TestType.UseReorderBtn, true);

    /// <summary>Evolution stages a character's level icon goes through; only 1 to 4 have art.</summary>
    public static int CharaMaxStage => TestInt(TestType.CharaMaxStage, 4, 1, CharaMasterData.GetCharaLevelSpriteIndexes().Count);

    public static bool UseCharaInherit => TestValue(TestType.CharaInherit, "off") == "on";

    public static bool HasFooterUi() => TestValue(TestType.FooterUi, "Off") == "on";

    public static bool RequireNetwork => TestValue(TestType.RequireNetwork, "off") == "on";

    public static bool IsStaminaOn() => Fixed(nameof(IsStaminaOn), false);

    public static bool HasShop() => Fixed(nameof(HasShop), false);

    public static bool HasTutorial() => Fixed(nameof(HasTutorial), false);

    public static bool UseBounceSkill => Fixed(nameof(UseBounceSkill), true);

    public static int CharaSkillFromLv => Fixed(nameof(CharaSkillFromLv), 1);

    /// <summary>The boss wave while the bounce skill is off.</summary>
    public static int LevelWaveCount => Fixed(nameof(LevelWaveCount), 30);

    public static bool IsNewLv1Chara => Fixed(nameof(IsNewLv1Chara), true);

    public static bool NewReorderBtn => Fixed(nameof(NewReorderBtn), false);

    public static bool IsNewResultUi() => Fixed(nameof(IsNewResultUi), false);

    public static bool HasLevelUpTutorial() => Fixed(nameof(HasLevelUpTutorial), false);

    /// <summary>Whether the home screen offers the weekly login bonus on the first visit of each UTC day.</summary>
    public static bool HasLoginBonus() => Fixed(nameof(HasLoginBonus), false);

    /// <summary>The names an <c>ab.*</c> override may use: the tests' prefixes and the fixed switches.</summary>
    private static readonly FrozenSet<string> _switchNames = Enum.GetNames<TestType>().Concat(
    [
        nameof(IsStaminaOn), nameof(HasShop), nameof(HasTutorial), nameof(UseBounceSkill), nameof(CharaSkillFromLv),
        nameof(LevelWaveCount), nameof(IsNewLv1Chara), nameof(NewReorderBtn), nameof(IsNewResultUi), nameof(HasLevelUpTutorial),
        nameof(HasLoginBonus),
    ]).ToFrozenSet(StringComparer.OrdinalIgnoreCase);
}
