/*
 * Builds the node tree of the bonus ball offer and hands its parts to the view's private fields.
 * RegisterScene stores the builder under the view's name, so it has to run before that template is
 * asked for. BuildScene lays out the backdrop, the decoration, the merging balls, the table of
 * offered balls and the two buttons, and leaves the merge hidden and its animator off. StartWith
 * then fills the table and starts the first merge, so each field it touches must be set here.
 */
using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class GetRewardedCharaBallView
{
    /// <summary>Above the battle's displays, below popups.</summary>
    public const int SortingOrder = 50;

    /// <summary>
    /// Matches RowLength, the height the view reports for a table row; change the two together.
    /// </summary>
    private const float OfferedBallSize = 300f;
    private const float BeforeBallSize = 200f;
    /// <summary>
    /// With a size of 200, each side ball spans 140 to 340 units from the centre, inside the
    /// stage's half width of 400.
    /// </summary>
    private const float BeforeBallSpread = 240f;
    /// <summary>
    /// Shared by the rays and the stage, so the glow stays centred behind the balls.
    /// </summary>
    private static readonly Vector2 StagePosition = new(0f, 230f);

    /// <summary>
    /// The atlas is looked up when the scene is built, not when it is registered.
    /// </summary>
    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(GetRewardedCharaBallView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var root = new Node(nameof(GetRewardedCharaBallView));
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var view = root.AddComponent<GetRewardedCharaBallView>();
        // The dim takes every tap, so the field below cannot be aimed at while the offer is open.
        view._background = UiBuild.Backdrop(root, "Background", atlas?.Get(ArtNames.FxWhiteSquare), new Color(12, 8, 30, 215));

        var panel = UiBuild.Image(root, "Panel", atlas?.Get(ArtNames.Panel("Blue")), new Vector2(0f, 90f), new Vector2(920f, 1120f));
        var rays = UiBuild.Image(root, "Rays", atlas?.Get(ArtNames.FxGlowDot), StagePosition, new Vector2(820f), new Color(255, 214, 110, 200));
        rays.RaycastTarget = false;
        var ribbon = UiBuild.Image(root, "Ribbon", atlas?.Get(ArtNames.Ribbon("Gold")), new Vector2(0f, 650f), new Vector2(860f, 190f));
        var title = UiBuild.Label(ribbon.Node, "Title", "BONUS BALL!", 84f, new Vector2(0f, 14f), new Vector2(760f, 150f), Color.White);
        title.Effects = TextEffects.Outline(new Color(120, 60, 10), 5f);
        var message = UiBuild.Label(root, "Message", "Your merge made a strong ball!\nAdd one more to your line-up?", 50f, new Vector2(0f, -140f), new Vector2(840f, 160f), new Color(44, 52, 96));

        var stage = UiBuild.Rect(root, "Stage", StagePosition, new Vector2(800f, 420f));
        view._beforeRewardedCharaLeft = GetRewardedCharaBallCell.Build(atlas, BeforeBallSize, stage.Node, new Vector2(-BeforeBallSpread, 0f));
        view._beforeRewardedCharaRight = GetRewardedCharaBallCell.Build(atlas, BeforeBallSize, stage.Node, new Vector2(BeforeBallSpread, 0f));
        view._afterRewardedCharaCenter = GetRewardedCharaBallCell.Build(atlas, OfferedBallSize, stage.Node);
        // The table creates its own cells from this template; the three balls above belong to the
        // merge animation alone.
        view._rewardCharaCellPrefab = GetRewardedCharaBallCell.Template(atlas, OfferedBallSize);
        // The table lies centred on the same spot as the middle ball, and its CanvasGroup goes to
        // the animator along with the three balls.
        view._rewardCharaTable = BuildTable(stage.Node, out var offered);
        var animator = stage.Node.AddComponent<RewardedBallMergeAnimation>();
        animator.SetParts(RectOf(view._beforeRewardedCharaLeft), RectOf(view._beforeRewardedCharaRight), RectOf(view._afterRewardedCharaCenter), offered);
        // StepMergeAnimation enables it when it plays a merge and disables it after the last one.
        animator.Enabled = false;
        view._animator = animator;
        // Nothing of the merge shows before the view has started it.
        view._beforeRewardedCharaLeft.Node.SetActive(false);
        view._beforeRewardedCharaRight.Node.SetActive(false);
        // Hidden by scale and not by SetActive, because StepMergeAnimation activates only the two
        // side balls.
        view._afterRewardedCharaCenter.Node.LocalScale = Vector3.Zero;
        // Transparent but still active, so the table can load its cells while nothing of them
        // shows.
        offered.Alpha = 0f;

        view._rewardButton = RewardButtonBase.Create<RewardButtonBase>(root, "RewardButton", atlas, "Get Ball", new Vector2(0f, -330f), new Vector2(600f, 160f));
        var skip = UiBuild.Button(root, "SkipButton", atlas?.Get(ArtNames.Button("Grey")), "No, thanks", new Vector2(0f, -590f), new Vector2(420f, 120f), 44f);
        skip.Clicked += view.OnClickSkipButton;
        // Resolve makes these unpressable on either way out; after a watched ad they are hidden
        // too.
        view._disabledButtonsAfterGot = [view._rewardButton.Node.GetComponent<Button>()!, skip];
        // The stage is left out because the balls flying to the pipe are below it. The backdrop is
        // left out too, as the view turns it transparent instead.
        view._hiddenObjectsAfterGot = [panel.Node, rays.Node, ribbon.Node, message.Node];
        return root;
    }

    /// <summary>
    /// Build puts a RectTransform on each cell's node, so the lookup finds one.
    /// </summary>
    private static RectTransform RectOf(Component cell) => cell.Node.GetComponent<RectTransform>()!;

    /// <summary>The list of offered balls: one fixed row per ball, nothing to scroll.</summary>
    private static UITableView BuildTable(Node parent, out CanvasGroup group)
    {
        // Exactly one row with both margins fits: 300 + 2 * 5 = 310 high, and 320 wide.
        var rect = UiBuild.Rect(parent, "RewardCharaTable", Vector2.Zero, new Vector2(OfferedBallSize + 20f, OfferedBallSize + 2 * Margin));
        group = rect.Node.AddComponent<CanvasGroup>();
        var content = new Node("Content", rect.Node).AddComponent<RectTransform>();
        // Stretches the content across the table's width and pins it to the top edge; with the
        // pivot there as well, added height extends downwards.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        rect.Node.AddComponent(new ScrollView { Content = content, Horizontal = false, Vertical = false, MovementType = ScrollMovementType.Clamped });
        return rect.Node.AddComponent<UITableView>();
    }
}
