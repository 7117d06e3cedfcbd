using System.Globalization;

public static partial class AbTests
{
    public const string StageSelectViewName = "StageSelectView";
    public const string LevelSelectViewName = "UILevelSelectView";

    /// <summary>The view class of the home screen's level select: the stage select under the footer, else the level select alone. Named, since the views register by name.</summary>
    public static string GetStageSelectViewType() => HasFooterUi() ? StageSelectViewName : LevelSelectViewName;

    /// <summary>Each test's variant as this run plays it (override, stored group or default), for the dump.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> DescribeVariants() =>
    [
        new(nameof(TestType.BounceLimit), BounceLimit.ToString()),
        new(nameof(TestType.RwCharaBall), HasRewardedCharaBall() ? "on" : "off"),
        new(nameof(TestType.UseReorderBtn), UseReorderBtn ? "on" : "off"),
        new(nameof(TestType.CharaMaxStage), CharaMaxStage.ToString(CultureInfo.InvariantCulture)),
        new(nameof(TestType.CharaInherit), UseCharaInherit ? "on" : "off"),
        new(nameof(TestType.FooterUi), HasFooterUi() ? "on" : "off"),
        new(nameof(TestType.RequireNetwork), RequireNetwork ? "on" : "off"),
    ];
}
