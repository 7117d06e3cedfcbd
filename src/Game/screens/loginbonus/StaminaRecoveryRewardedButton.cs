using Orvel.RiruzUredav;
using Volkara.Platform.UI;

/// <summary>The stamina recovery's ad button: a rewarded button that can also be switched off (no chances left today).</summary>
public sealed class StaminaRecoveryRewardedButton : RewardButtonBase
{
    public bool buttonEnabled => Node.GetComponent<Button>()?.Interactable ?? false;

    public void SetButtonEnable(bool enable)
    {
        if (Node.GetComponent<Button>() is { } button)
            button.Interactable = enable;
    }
}
