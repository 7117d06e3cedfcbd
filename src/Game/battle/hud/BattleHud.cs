using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>The battle view's displays that the manager drives.</summary>
public sealed record BattleHud(
    Label waveCount,
    Node speedUpIcon,
    RectTransform collectButton,
    Node bossAppearEffect,
    BonusTimeUi bonusTimeUi,
    CharaDescriptionPanel charaDescriptionPanel,
    TeamStrip teamStrip);
