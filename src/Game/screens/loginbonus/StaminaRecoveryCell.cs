/*
 * Offers one way to recover stamina and applies it to the player's profile when it is used.
 * StaminaRecoveryView calls UpdateData when the cell is about to appear; it reads today's chances,
 * shows the matching button and keeps the callback. A gem tap leads to OnClickedGemButton and a
 * finished ad to OnReceivedReward; both change the profile first and then run the callback, with
 * which the view closes itself. UpdateData and both handlers need a loaded profile.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using Orvel.RiruzUredavUI.Data;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// One way to recover stamina: watch an ad for free, or pay gems; each a few times a day. The message
/// shows the chances left today, red when the way cannot be used.
/// </summary>
public sealed class StaminaRecoveryCell : UITableViewCell
{
    public enum ButtonType
    {
        Gem = 0,
        Rewarded = 1,
    }

    public const string RewardButtonName = "StaminaRecoveryRewardButton";
    public const string GemButtonName = "StaminaRecoveryGemButton";
    public const string RewardedCaption = "FREE";

    /// <summary>
    /// Float components run from 0 to 1, so this is full red; the same digits as whole numbers
    /// would give almost black.
    /// </summary>
    private static readonly Color Unavailable = new(1f, 0f, 0f);

    private Image _icon = null!;
    private Label _quantity = null!;
    private Label _msg = null!;
    private StaminaRecoveryRewardedButton _rewardButton = null!;
    private Button _gemButton = null!;
    /// <summary>
    /// Runs only after a successful recovery; null until UpdateData has set it.
    /// </summary>
    private Action? _onReceivedStamina;

    public string message => _msg.Text;

    public Color messageColor => _msg.Color;

    public StaminaRecoveryRewardedButton rewardButton => _rewardButton;

    public Button gemButton => _gemButton;

    /// <exception cref="ArgumentOutOfRangeException">A way of recovery this cell does not know.</exception>
    public void UpdateData(ButtonType buttonType, Action onReceivedStamina)
    {
        // Texts and button state are worked out only in this method and not again after a
        // recovery, because the callback closes the view.
        _onReceivedStamina = onReceivedStamina;
        var user = ScreenContext.Of(Runtime).userData!;
        switch (buttonType)
        {
            case ButtonType.Rewarded:
                {
                    _rewardButton.Node.SetActive(true);
                    _gemButton.Node.SetActive(false);
                    var chances = user.leftChancesOfEarnStaminaByRewarded;
                    _quantity.Text = Quantity(UserData.EARNED_STAMINA_BY_REWARDED);
                    ShowChances(chances, chances > 0);
                    _rewardButton.Init(OnReceivedReward, RewardedCaption);
                    // Follows Init, so the chances have the last word on whether the button can be
                    // pressed.
                    _rewardButton.SetButtonEnable(chances > 0);
                    break;
                }
            case ButtonType.Gem:
                {
                    _rewardButton.Node.SetActive(false);
                    _gemButton.Node.SetActive(true);
                    var chances = user.leftChancesOfEarnStaminaByGem;
                    // Needs both a chance left and enough gems. With 2 chances but too few gems
                    // the message reads "Chances Today: 2" in red and the button is off.
                    var usable = chances > 0 && user.gem >= UserData.CONSUMED_GEM_PER_STAMINA;
                    _quantity.Text = Quantity(UserData.EARNED_STAMINA_BY_GEM);
                    ShowChances(chances, usable);
                    _gemButton.Interactable = usable;
                    break;
                }
            default:
                throw new ArgumentOutOfRangeException(nameof(buttonType), buttonType, null);
        }
    }

    public void OnClickedGemButton()
    {
        var user = ScreenContext.Of(Runtime).userData!;
        // The profile decides again at the tap; when it refuses, Save and the callback are skipped
        // and the view stays open.
        if (!user.TryApplyEarnedStaminaByGem())
            return;
        user.Save();
        _onReceivedStamina?.Invoke();
    }

    /// <summary>The ad was watched to its reward: the stamina is granted and saved, and the view closes.</summary>
    private void OnReceivedReward()
    {
        ScreenContext.Of(Runtime).userData!.ApplyEarnedStaminaBySawRewarded();
        _onReceivedStamina?.Invoke();
    }

    private void ShowChances(int chances, bool usable)
    {
        _msg.Text = string.Format(CultureInfo.InvariantCulture, "Chances Today: {0}", chances);
        _msg.Color = usable ? Color.White : Unavailable;
    }

    private static string Quantity(int amount) => string.Format(CultureInfo.InvariantCulture, "+{0}", amount);

    internal static NodeTemplate Template(ArtAtlas? atlas, Vector2 size) => new(nameof(StaminaRecoveryCell), () =>
    {
        var ui = new UIBuilder(atlas);
        var root = new Node(nameof(StaminaRecoveryCell)).AddComponent<RectTransform>();
        root.SizeDelta = size;
        var cell = root.Node.AddComponent<StaminaRecoveryCell>();
        ui.Image(root, ArtNames.Panel("Blue"), Color.White);
        cell._icon = ui.Image(UIBuilder.Rect("StaminaRecoveryIcon", root.Node, new Vector2(150f), new Vector2(0f, size.Y / 2f - 110f)), ArtNames.IconStamina, Color.White);
        cell._icon.RaycastTarget = false;
        cell._icon.PreserveAspect = true;
        cell._quantity = UIBuilder.Label(UIBuilder.Rect("StaminaRecoveryQuantity", root.Node, new Vector2(size.X - 20f, 80f), new Vector2(0f, 10f)), 64f, Color.White);
        cell._quantity.Effects = TextEffects.Outline(new Color(36, 24, 70), 4f);
        cell._msg = UIBuilder.Label(UIBuilder.Rect("StaminaRecoveryMessage", root.Node, new Vector2(size.X - 20f, 60f), new Vector2(0f, -70f)), 34f, Color.White);
        cell._msg.Effects = TextEffects.Outline(new Color(36, 24, 70), 3f);
        var buttonSize = new Vector2(size.X - 40f, 110f);
        // Positions count from the cell's centre. In the 300 by 470 cell the view asks for, this
        // is -235 + 80 = -155, so the 110-high button ends 25 above the bottom edge.
        var buttonAt = new Vector2(0f, -size.Y / 2f + 80f);
        // Both buttons share one place and size; UpdateData activates one and hides the other.
        cell._rewardButton = RewardButtonBase.Create<StaminaRecoveryRewardedButton>(root.Node, RewardButtonName, atlas, RewardedCaption, buttonAt, buttonSize);
        cell._gemButton = UiBuild.Button(root.Node, GemButtonName, atlas?.Get(ArtNames.Button("Blue")), UserData.CONSUMED_GEM_PER_STAMINA.ToString(CultureInfo.InvariantCulture), buttonAt, buttonSize, 46f);
        // Subscribed once, when the cell is built, so repeated UpdateData calls do not stack
        // handlers and one tap pays once.
        cell._gemButton.Clicked += cell.OnClickedGemButton;
        return root.Node;
    });
}
