/// <summary>The screens' switches as the A/B tests of this run answer them, read at each look.</summary>
public sealed class AbTestScreenSwitches : IScreenSwitches
{
    public AbTests.BounceLimitType BounceLimit => AbTests.BounceLimit;

    public bool UseCharaInherit => AbTests.UseCharaInherit;

    public int CharaMaxStage => AbTests.CharaMaxStage;

    public bool HasFooterUi => AbTests.HasFooterUi();

    public bool IsStaminaOn => AbTests.IsStaminaOn();

    public bool HasShop => AbTests.HasShop();

    public bool HasTutorial => AbTests.HasTutorial();

    public bool HasLoginBonus => AbTests.HasLoginBonus();

    public string StageSelectViewType => AbTests.GetStageSelectViewType();
}
