// The bounce limit's kinds are a type of the app's AbTests; naming it reads none of its state.
using BounceLimitType = AbTests.BounceLimitType;

/// <summary>The A/B switches the screens read, live: a debug reset of the groups changes them while a screen is open.</summary>
public interface IScreenSwitches
{
    BounceLimitType BounceLimit { get; }

    bool UseCharaInherit { get; }

    /// <summary>How many art stages a character's ball icon climbs through as it merges.</summary>
    int CharaMaxStage { get; }

    bool HasFooterUi { get; }

    bool IsStaminaOn { get; }

    bool HasShop { get; }

    bool HasTutorial { get; }

    bool HasLoginBonus { get; }

    /// <summary>The view class of the home screen's level select, by name (the views register by name).</summary>
    string StageSelectViewType { get; }
}
