/// <summary>The A/B switches the screens read, live: a debug reset of the groups changes them while a screen is open.</summary>
public interface IScreenSwitches
{
    AbTests.BounceLimitType BounceLimit { get; }

    bool UseCharaInherit { get; }

    bool HasFooterUi { get; }

    bool IsStaminaOn { get; }

    bool HasShop { get; }

    bool HasTutorial { get; }

    bool HasLoginBonus { get; }

    /// <summary>The view class of the home screen's level select, by name (the views register by name).</summary>
    string StageSelectViewType { get; }
}
