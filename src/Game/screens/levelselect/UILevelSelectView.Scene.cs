/*
 * Builds the level map's node tree in code and registers it as a template under the view's class
 * name. BuildScene adds the view component first, then fills the view's private node, table and
 * template fields as it creates each part. Awake, StartWith and Update in the other half of the
 * class use those fields without null checks, so each must be set here. Siblings are added back to
 * front: backdrop, clouds, map, tutorial mask, heroes button.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

public sealed partial class UILevelSelectView
{
    private const float TopBarHeight = 150f;

    public const string CharaListButtonName = "LevelSelectHeroes";

    /// <summary>
    /// The atlas is looked up when the template is built, not at registration; with no atlas the
    /// backdrop and clouds get a null sprite.
    /// </summary>
    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(UILevelSelectView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var ui = new UIBuilder(atlas);
        var canvas = UiBuild.Canvas(nameof(UILevelSelectView), 0);
        var view = canvas.Node.AddComponent<UILevelSelectView>();
        UiBuild.Backdrop(canvas.Node, "LevelMapBackground", atlas?.Get(ArtNames.HomeBackground), Color.White).RaycastTarget = false;
        foreach (var (x, y, index) in new[] { (-330f, 520f, 0), (360f, 180f, 1), (-300f, -420f, 1), (320f, -700f, 0) })
            UiBuild.Image(canvas.Node, "LevelMapCloud", atlas?.Get(ArtNames.Decorations[index]), new Vector2(x, y), new Vector2(300f, 160f), new Color(255, 255, 255, 150)).RaycastTarget = false;

        var map = UIBuilder.Stretched("LevelMap", canvas.Node);
        // The negative Y lowers only the top edge, leaving 150 units free above the map.
        map.OffsetMax = new Vector2(0f, -TopBarHeight);
        view._table = TableBuild.On<UITableView>(map, UITableViewDirection.TopToBottom);
        // A notch of the wheel, or an arrow key, scrolls one row.
        map.Node.GetComponent<ScrollView>()!.ScrollSensitivity = RowLength;
        // Seven cells must fill one row exactly, since StartWith finds a level's cell at row * 7 +
        // column; fillers share this size to hold the unused columns open.
        var cellSize = new Vector2(ReferenceCanvas.Width / (float)CELL_NUMBER_PER_ROW, RowLength);
        view._levelCell = LevelSelectCell.Template(ui, cellSize);
        view._emptyCell = new NodeTemplate("LevelSelectFiller", () =>
        {
            var filler = new Node("LevelSelectFiller").AddComponent<RectTransform>();
            filler.SizeDelta = cellSize;
            filler.Node.AddComponent<UITableViewCell>();
            return filler.Node;
        });

        // Under the heroes button: while the tutorial points at it, nothing else on the map takes a tap.
        view._tutorialMask = ui.Image(UIBuilder.Stretched("TutorialMask", canvas.Node), ArtNames.FxWhiteSquare, new Color(10, 8, 28, 140)).Node;
        var heroes = UiBuild.Rect(canvas.Node, CharaListButtonName, new Vector2(130f, 130f), new Vector2(190f), Vector2.Zero);
        ui.Image(heroes, ArtNames.RoundButton("Orange"), Color.White);
        ui.Image(UIBuilder.Rect("LevelSelectHeroesIcon", heroes.Node, new Vector2(120f), new Vector2(0f, 14f)), ArtNames.IconHeroes, Color.White).RaycastTarget = false;
        var caption = UIBuilder.Label(UIBuilder.Rect("LevelSelectHeroesCaption", heroes.Node, new Vector2(220f, 56f), new Vector2(0f, -70f)), 40f, Color.White);
        caption.Text = "Heroes";
        caption.Effects = TextEffects.Outline(new Color(36, 24, 70), 4f);
        heroes.Node.AddComponent<Button>().Clicked += view.OnPowerUpButtonClicked;
        // StartWith hands this node to the tutorial as the target of its heroes step.
        view._charaListButton = heroes.Node;
        heroes.Node.AddComponent<HoverLook>();
        view._notifyForPowerUp = UINotifyBadge.Build(ui, heroes.Node, new Vector2(66f, 66f), 44f);

        var pool = new Node("StageIcons", canvas.Node);
        // Being inactive, the pool keeps anything parented to it from being drawn.
        pool.SetActive(false);
        view._iconPool = pool;
        return canvas.Node;
    }
}
