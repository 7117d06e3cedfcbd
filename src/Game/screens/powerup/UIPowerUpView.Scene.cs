/*
 * Builds the node tree of the power-up screen and connects its buttons to the view. BuildScene
 * creates the frame and the view first, because the click handlers and fields belong to the view,
 * then adds the level labels, progress bar, list and power-up button from top to bottom. The
 * view's Awake makes itself the source of the list, so the list field must be filled before Awake
 * runs.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

public sealed partial class UIPowerUpView
{
    public const string PowerUpButtonName = "PowerUpButton";
    public const string CloseButtonName = "PowerUpCloseButton";

    /// <summary>
    /// Serves as the fill of the progress text and as the outline of the white level labels.
    /// </summary>
    private static readonly Color TextColour = new(44, 52, 96);

    /// <summary>
    /// The atlas is fetched when the scene is built, not when it is registered.
    /// </summary>
    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(UIPowerUpView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var ui = new UIBuilder(atlas);
        var size = new Vector2(920f, 1300f);
        var root = OverlayFrame.Build(ui, nameof(UIPowerUpView), "Power Up", size, out var panel);
        var view = root.AddComponent<UIPowerUpView>();
        OverlayFrame.CloseButton(ui, panel, CloseButtonName).Clicked += view.OnCloseButtonClicked;

        // The labels are 300 wide and centred 220 to either side, so their inner edges lie at -70
        // and 70. The 110 wide arrow between them reaches 55 each way, which leaves a gap of 15.
        view._fromLv = LevelLabel(panel.Node, "PowerUpFromLv", -220f, "Lv 1");
        view._toLv = LevelLabel(panel.Node, "PowerUpToLv", 220f, "Lv 2");
        ui.Image(UIBuilder.Rect("PowerUpArrow", panel.Node, new Vector2(110f), new Vector2(0f, 420f)), ArtNames.IconArrow, Color.White).RaycastTarget = false;
        view._lvSlider = Bar(ui, panel.Node);
        view._expToNextLevel = UiBuild.Label(panel.Node, "PowerUpExpToNextLevel", "0 / 0", 40f, new Vector2(0f, 230f), new Vector2(700f, 60f), TextColour);
        var glow = ui.Image(UIBuilder.Rect("PowerUpParticle", panel.Node, new Vector2(420f), new Vector2(0f, 420f)), ArtNames.FxGlowDot, new Color(255, 214, 110, 120));
        glow.RaycastTarget = false;
        // Created after the labels and the arrow but moved to the front of the child order, so
        // that it is drawn behind them.
        glow.Node.SetAsFirstSibling();

        // The list is 820 by 560 and spans 170 down to -390, below the progress text and above the
        // button, whose top is at -445.
        var list = UIBuilder.Rect("PowerUpSlimes", panel.Node, new Vector2(size.X - 100f, 560f), new Vector2(0f, -110f));
        ui.Image(UIBuilder.Stretched("PowerUpSlimesBack", list.Node), ArtNames.PanelInset, Color.White).RaycastTarget = false;
        view._slimes = TableBuild.On<UITableView>(list, UITableViewDirection.TopToBottom);
        // Runs only when a cell is needed; while NumberOfCellsInTableView returns 0 the table has
        // no row to ask for.
        view._cell = new NodeTemplate(nameof(SlimeSelectCell), () =>
        {
            var cell = new Node(nameof(SlimeSelectCell)).AddComponent<RectTransform>();
            // The width of 800 leaves 10 on each side of the list. The height is the same constant
            // that LengthForCellInTableView reports, so rows and their spacing agree.
            cell.SizeDelta = new Vector2(size.X - 120f, CellLength);
            cell.Node.AddComponent<SlimeSelectCell>();
            return cell.Node;
        });

        var (button, caption) = ui.CaptionButton(PowerUpButtonName, panel.Node, new Vector2(520f, 150f), "Orange");
        // CaptionButton takes a size but no position, so the button is moved here.
        button.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -520f);
        caption.Text = "POWER UP";
        button.Clicked += view.OnPowerUpButtonClicked;
        // Must go on the node that already has the button, because its Awake throws without one.
        // It presses that button repeatedly while held and disables it when the player has no
        // gems.
        button.Node.AddComponent<PowerUpButton>();
        return root;
    }

    private static Label LevelLabel(Node parent, string name, float x, string text)
    {
        var label = UiBuild.Label(parent, name, text, 72f, new Vector2(x, 420f), new Vector2(300f, 110f), Color.White);
        label.Effects = TextEffects.Outline(TextColour, 5f);
        return label;
    }

    /// <summary>
    /// A slider used as a progress display: it has a fill but no handle, and it is not
    /// interactable, so the player cannot drag it.
    /// </summary>
    private static Slider Bar(UIBuilder ui, Node parent)
    {
        var bar = UIBuilder.Rect("PowerUpLvSlider", parent, new Vector2(700f, 56f), new Vector2(0f, 300f));
        ui.Image(bar, ArtNames.BarBack, Color.White);
        var fill = UIBuilder.Stretched("Fill", bar.Node, 6f);
        // The track's picture is on the parent, so the fill lies over it.
        ui.Image(fill, ArtNames.BarFill("Green"), Color.White).RaycastTarget = false;
        var slider = bar.Node.AddComponent(new Slider { FillRect = fill, Interactable = false });
        slider.Value = 0f;
        return slider;
    }
}
