/*
 * Builds the login bonus scene and wires it to the view's other half. RegisterScene stores a
 * factory under the view's type name; BuildScene then makes the frame, the grid, the two cell
 * templates and the reward panel, and fills the view's private fields. Awake reads the table and
 * the reward panel, so both must be set before it runs.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class UILoginBonusView
{
    public const string CloseButtonName = "LoginBonusCloseButton";
    public const string GotRewardButtonName = "LoginBonusGotRewardButton";

    /// <summary>
    /// Fits the grid without scrolling: Awake takes (850 - 800) / 5 = 10 as margin, and four rows
    /// of 200 plus five margins make 850 again. A side of 800 or less would leave no margin.
    /// </summary>
    private const float GridSide = 850f;

    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(UILoginBonusView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var ui = new UIBuilder(atlas);
        var root = OverlayFrame.Build(ui, nameof(UILoginBonusView), "Login Bonus", new Vector2(GridSide + 70f, GridSide + 380f), out var panel);
        var view = root.AddComponent<UILoginBonusView>();
        // Closing before the reward panel comes up hands nothing over, so the day stays due and a
        // later home visit can open the view again.
        OverlayFrame.CloseButton(ui, panel, CloseButtonName).Clicked += view.OnCloseLoginBonusClicked;
        UiBuild.Label(panel.Node, "LoginBonusHint", "Come back every day for a reward!", 40f, new Vector2(0f, GridSide / 2f + 70f), new Vector2(GridSide, 60f), new Color(44, 52, 96));
        var grid = UIBuilder.Rect("LoginBonusGrid", panel.Node, new Vector2(GridSide), new Vector2(0f, -60f));
        view._table = TableBuild.On<UITableView>(grid, UITableViewDirection.TopToBottom, scrolls: false);
        view._loginRewardCell = LoginBonusTableViewCell.Template(ui, lastDay: false);
        view._lastDayRewardCell = LoginBonusTableViewCell.Template(ui, lastDay: true);
        view._gotRewardObjectRoot = BuildRewardPanel(ui, root, view);
        return root;
    }

    /// <summary>Today's reward, large, over the whole screen; its button hands the reward over.</summary>
    private static Node BuildRewardPanel(UIBuilder ui, Node root, UILoginBonusView view)
    {
        // Parented to the root, not the frame, and built last, so it covers the whole view
        // including the close button. Awake hides it until Update has filled in today's reward.
        var panel = UIBuilder.Stretched("LoginBonusGotReward", root);
        ui.Image(panel, ArtNames.FxWhiteSquare, new Color(10, 8, 28, 200));
        ui.Image(UIBuilder.Rect("LoginBonusGotRewardGlow", panel.Node, new Vector2(760f), new Vector2(0f, 180f)), ArtNames.FxGlowDot, new Color(255, 214, 110, 200)).RaycastTarget = false;
        var title = UiBuild.Label(panel.Node, "LoginBonusGotRewardTitle", "Today's Reward", 80f, new Vector2(0f, 560f), new Vector2(900f, 120f), Color.White);
        title.Effects = TextEffects.Outline(new Color(120, 60, 10), 5f);
        // The coin is replaced before the panel shows; the side matches RewardPanelIconSide, to
        // which Update fits the real icon.
        view._gotRewardIcon = ui.Image(UIBuilder.Rect("LoginBonusGotRewardIcon", panel.Node, new Vector2(300f), new Vector2(0f, 180f)), ArtNames.IconCoin, Color.White);
        view._gotRewardIcon.RaycastTarget = false;
        view._gotRewardIcon.PreserveAspect = true;
        view._gotQuantityText = UiBuild.Label(panel.Node, "LoginBonusGotRewardQuantity", "", 90f, new Vector2(0f, -120f), new Vector2(900f, 130f), Color.White);
        view._gotQuantityText.Effects = TextEffects.Outline(new Color(36, 24, 70), 5f);
        var (button, caption) = ui.CaptionButton(GotRewardButtonName, panel.Node, new Vector2(480f, 150f), "Green");
        button.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -420f);
        caption.Text = "GET";
        // The handler hides the panel before handing the reward over and ignores taps while it is
        // hidden, so a second tap hands over nothing.
        button.Clicked += view.OnCloseGotRewardClicked;
        return panel.Node;
    }
}
