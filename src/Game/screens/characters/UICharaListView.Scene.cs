/*
 * Builds the character screen's node tree in code and hands its controls to the private fields the
 * rest of the class works with. RegisterScenes stores one build function per screen class, and
 * BuildScene adds the view component before anything else, so each helper can fill the view's
 * fields and wire its click handlers while it lays out nodes. The tree is not ready for use at
 * that point: StartWith hides the shield and the panels, binds the tiles to the view and wires the
 * cancel button. FitCollection runs again later, each time ShowListCells sets how many tiles are
 * visible.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public partial class UICharaListView
{
    public const string BackButtonName = "CharaListBackButton";
    public const string CancelButtonName = "CharaListCancelButton";
    public const string MergeLevelCloseButtonName = "MergeLevelCloseButton";

    /// <summary>The line-up of four that goes into battle.</summary>
    private const int TeamSlots = 4;

    /// <summary>
    /// ColumnX centres the row on this count for the team as well as the collection, so the team
    /// stays centred only while TeamSlots has the same value.
    /// </summary>
    private const int Columns = 4;
    private const float ColumnSpacing = 250f;
    /// <summary>
    /// The distance from one row's top to the next: a tile's height and a gap of 18. Tile placement
    /// and FitCollection both use it, so they stay in step when it changes.
    /// </summary>
    private const float RowSpacing = CharaUnitCell.TallHeight + 18f;
    private const float GridPadding = 16f;

    private static readonly Color Ink = new(58, 36, 96);

    /// <summary>Registers both screens' scenes under their class names, with a collection tile for each of <paramref name="charaCount"/> characters.</summary>
    public static void RegisterScenes(GameRuntime runtime, int charaCount)
    {
        var atlas = runtime.GetService<ArtAtlas>();
        // The key equals the root name BuildScene takes from typeof(T).Name. Both functions
        // capture the one atlas looked up above, which may be null; the atlas?.Get calls then pass
        // on null instead of throwing.
        runtime.Resources.RegisterTemplate(nameof(UICharaListView), () => BuildScene<UICharaListView>(atlas, charaCount, withBalls: true));
        runtime.Resources.RegisterTemplate(nameof(UICharaListViewOld), () => BuildScene<UICharaListViewOld>(atlas, charaCount, withBalls: false));
    }

    /// <summary>
    /// The screen from the top: room for the currency bar, the title with the back button, the team of
    /// four, the swap bar, the scrolling collection, and room for the home footer at the bottom; the
    /// shield and the two panels lie over it all.
    /// </summary>
    private static Node BuildScene<T>(ArtAtlas? atlas, int charaCount, bool withBalls) where T : UICharaListView, new()
    {
        var ui = new UIBuilder(atlas);
        var canvas = UiBuild.Canvas(typeof(T).Name, 0);
        var root = canvas.Node;
        var view = root.AddComponent<T>();
        UiBuild.Backdrop(root, "CharaListBackground", atlas?.Get(ArtNames.HomeBackground), Color.White);
        BuildTitle(ui, atlas, root, view);
        // The same flag decides the tiles' balls, the info panel's variant and whether the
        // merge-level panel exists, so the two screens differ here in one place.
        var ball = withBalls ? CharaUnitCell.Parts.Ball : CharaUnitCell.Parts.None;
        BuildTeam(ui, atlas, root, view, ball);
        BuildSwapBar(ui, root, view);
        BuildCollection(ui, atlas, root, view, charaCount, ball);
        // Created after the team and the collection but before the panels, so it covers the former
        // and stays beneath the latter. Moving it below the panels' creation would put it over
        // their buttons.
        view._shield = ui.Image(UiBuild.Stretch(root, "CharaListShield"), ArtNames.FxWhiteSquare, new Color(10, 8, 28, 165)).Node;
        view._charaInfoPanel = CharaInfoPanel.Create(ui, atlas, root, withBalls);
        // The merge-level panel's button uses this handler too; it looks for the panel that is
        // active, so it needs no argument to tell them apart.
        view._charaInfoPanel.closeButton.Clicked += view.OnClickCloseInfoButton;
        // Without balls the panel and its close button stay null, which is why the rest of the
        // class tests both fields for null before using them.
        if (withBalls)
            BuildMergeLevelPanel(ui, atlas, root, view);
        return root;
    }

    private static void BuildTitle(UIBuilder ui, ArtAtlas? atlas, Node root, UICharaListView view)
    {
        var ribbon = UiBuild.Image(root, "CharaListRibbon", atlas?.Get(ArtNames.Ribbon("Blue")), new Vector2(0f, 745f), new Vector2(640f, 160f));
        ribbon.RaycastTarget = false;
        Outlined(UiBuild.Label(ribbon.Node, "CharaListTitle", "Heroes", 64f, new Vector2(0f, 14f), new Vector2(500f, 100f), Color.White), 5f);
        var back = ui.Image(UiBuild.Rect(root, BackButtonName, new Vector2(-455f, 745f), new Vector2(120f)), ArtNames.RoundButton("Orange"), Color.White);
        // The icon lies on top of the button, so it is taken out of hit testing to let the press
        // reach the button beneath.
        UiBuild.Image(back.Node, "CharaListBackIcon", atlas?.Get(ArtNames.IconBack), new Vector2(-4f, 0f), new Vector2(70f)).RaycastTarget = false;
        back.Node.AddComponent<HoverLook>();
        view._backButton = back.Node.AddComponent<Button>();
        // Wired even where the button is not wanted; StartWith decides its visibility, and
        // OnEscape presses it as the last resort.
        view._backButton.Clicked += view.OnClickCloseButton;
    }

    private static void BuildTeam(UIBuilder ui, ArtAtlas? atlas, Node root, UICharaListView view, CharaUnitCell.Parts ball)
    {
        var panel = ui.Image(UiBuild.Rect(root, "CharaListTeamPanel", new Vector2(0f, 450f), new Vector2(1040f, 420f)), ArtNames.Panel("Blue"), Color.White);
        Outlined(UiBuild.Label(panel.Node, "CharaListTeamTitle", "Team", 44f, new Vector2(-400f, 175f), new Vector2(200f, 60f), Color.White), 4f);
        var parts = CharaUnitCell.Parts.InfoButtons | CharaUnitCell.Parts.Change | ball;
        // The array position is the team slot: StartWith passes it to Init, and SetUi pairs it
        // with the same index in currentCharas. The order must therefore stay 0 to 3 from left to
        // right.
        view._usingCharaCells = Enumerable.Range(0, TeamSlots)
            .Select(slot => CharaUnitCell.Create(ui, atlas, panel.Node, "UsingChara" + slot, new Vector2(ColumnX(slot), -20f), parts))
            .ToArray();
    }

    /// <summary>
    /// Builds the cancel button and, as its child, the swap hint, so a single SetActive on the
    /// button shows or hides both.
    /// </summary>
    private static void BuildSwapBar(UIBuilder ui, Node root, UICharaListView view)
    {
        var (cancel, caption) = ui.CaptionButton(CancelButtonName, root, new Vector2(260f, 100f), "Grey");
        cancel.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(375f, 185f);
        caption.Text = "Cancel";
        cancel.Node.AddComponent<HoverLook>();
        // The offset is measured from the button, not the screen: 375 - 520 puts the hint's centre
        // at x = -145.
        Outlined(UiBuild.Label(cancel.Node, "CharaListSwapHint", "Tap a team slot to swap in", 42f, new Vector2(-520f, 0f), new Vector2(700f, 90f), Color.White), 4f);
        // Must start hidden, because this active state is itself the record of a running swap that
        // the swapping property reads, and StartWith does not reset it.
        cancel.Node.SetActive(false);
        view._cancelUseCharaButton = cancel;
    }

    private static void BuildCollection(UIBuilder ui, ArtAtlas? atlas, Node root, UICharaListView view, int charaCount, CharaUnitCell.Parts ball)
    {
        var panel = ui.Image(UiBuild.Rect(root, "CharaListCollectionPanel", new Vector2(0f, -305f), new Vector2(1040f, 870f)), ArtNames.Panel("Cream"), Color.White);
        UiBuild.Label(panel.Node, "CharaListCollectionTitle", "Collection", 44f, new Vector2(0f, 392f), new Vector2(600f, 60f), Ink);
        var viewport = UiBuild.Stretch(panel.Node, "CharaListViewport");
        // Insets from the panel's edges: 14 at each side, 18 at the bottom and 78 at the top,
        // where the title sits. In a panel of 1040 by 870 this leaves 1012 by 774 for the tiles.
        viewport.OffsetMin = new Vector2(14f, 18f);
        viewport.OffsetMax = new Vector2(-14f, -78f);
        // The viewport takes the drags and wheel turns that land between tiles.
        viewport.Node.AddComponent<Image>().Color = Color.Transparent;
        // Clips the tiles that are scrolled past the viewport's edges, which would otherwise draw
        // over the title and the team.
        viewport.Node.AddComponent<RectMask>();
        var content = new Node("CharaListContent", viewport.Node).AddComponent<RectTransform>();
        // Anchored across the viewport's top edge with the pivot at its own top, so the content
        // takes the viewport's width and a new height extends it downwards, leaving the first row
        // in place.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        view._charaListScroll = viewport.Node.AddComponent(new ScrollView { Content = content, Horizontal = false });
        var parts = CharaUnitCell.Parts.InfoButtons | CharaUnitCell.Parts.Use | ball;
        var top = new Vector2(0.5f, 1f);
        // Tiles are made once, in reading order, and never moved: tile 5 goes to column 1, row 1.
        // Half a tile height is subtracted because the position is that of the tile's centre,
        // measured from the content's top. SetUi fills them from index 0, so hidden tiles are at
        // the end and leave no holes.
        view._charaListCells = Enumerable.Range(0, charaCount)
            .Select(i => CharaUnitCell.Create(ui, atlas, content.Node, "CharaList" + i,
                new Vector2(ColumnX(i % Columns), -GridPadding - RowSpacing * (i / Columns) - CharaUnitCell.TallHeight / 2f), parts, top))
            .ToArray();
    }

    private static void BuildMergeLevelPanel(UIBuilder ui, ArtAtlas? atlas, Node root, UICharaListView view)
    {
        var window = UiBuild.Rect(root, "MergeLevelInfoPanel", new Vector2(0f, 60f), new Vector2(860f, 760f));
        ui.Image(window, ArtNames.Panel("Cream"), Color.White);
        var ribbon = UiBuild.Image(window.Node, "MergeLevelRibbon", atlas?.Get(ArtNames.Ribbon("Gold")), new Vector2(0f, 370f), new Vector2(700f, 160f));
        ribbon.RaycastTarget = false;
        Outlined(UiBuild.Label(ribbon.Node, "MergeLevelTitle", "Merge Level", 56f, new Vector2(0f, 14f), new Vector2(560f, 100f), Color.White), 4f);
        UiBuild.Label(window.Node, "MergeLevelText",
            "Balls that merge in battle grow stronger.\nThe merge level each hero reaches is kept, and the next battle starts from it.",
            42f, new Vector2(0f, 110f), new Vector2(760f, 300f), Ink);
        // Growing balls with their merge levels, as the battle shows them.
        for (var level = 1; level <= 3; level++)
        {
            // Levels 1, 2 and 3 stand at x = -250, 0 and 250 with sizes 120, 150 and 180; an arrow
            // fills each gap halfway, at -125 and 125, so the last ball has none.
            var x = (level - 2) * 250f;
            var size = 90f + 30f * level;
            UiBuild.Image(window.Node, "MergeLevelBall" + level, atlas?.Get(ArtNames.Ball), new Vector2(x, -120f), new Vector2(size)).RaycastTarget = false;
            UiBuild.Image(window.Node, "MergeLevelRing" + level, atlas?.Get(ArtNames.BallRing), new Vector2(x, -120f), new Vector2(size), new Color(255, 214, 74)).RaycastTarget = false;
            Outlined(UiBuild.Label(window.Node, "MergeLevelNumber" + level, level.ToString(System.Globalization.CultureInfo.InvariantCulture), 30f + 8f * level, new Vector2(x, -120f), new Vector2(size), Color.White), 4f);
            if (level < 3)
                UiBuild.Image(window.Node, "MergeLevelArrow" + level, atlas?.Get(ArtNames.IconArrow), new Vector2(x + 125f, -120f), new Vector2(64f)).RaycastTarget = false;
        }
        var (close, caption) = ui.CaptionButton(MergeLevelCloseButtonName, window.Node, new Vector2(320f, 120f), "Blue");
        close.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -300f);
        caption.Text = "OK";
        close.Node.AddComponent<HoverLook>();
        close.Clicked += view.OnClickCloseInfoButton;
        view._mergeLevelInfoPanel = window.Node;
        // Kept so that OnEscape can press the button itself and close the panel the same way a tap
        // does.
        view._mergeLevelCloseButton = close;
    }

    /// <summary>
    /// Sets the scrolled height for the shown tiles, rounding up to full rows: 5 tiles give (5 + 3)
    /// / 4 = 2 rows, and 0 tiles give 0 rows and just the padding. The last row's gap is included,
    /// so 18 stays free beneath it. The width is 0 because the anchors already stretch the content.
    /// </summary>
    private void FitCollection(int tileCount)
    {
        var rows = (tileCount + Columns - 1) / Columns;
        _charaListScroll.Content!.SizeDelta = new Vector2(0f, rows * RowSpacing + GridPadding);
    }

    /// <summary>
    /// Centres the columns around x = 0: columns 0 to 3 give -375, -125, 125 and 375. Dividing by
    /// 2f matters, as integer division would shift the row by half a column.
    /// </summary>
    private static float ColumnX(int column) => (column - (Columns - 1) / 2f) * ColumnSpacing;

    /// <summary>
    /// Returns the label it was given, so a call can wrap the creation of a label whether or not
    /// the result is kept.
    /// </summary>
    private static Label Outlined(Label label, float width)
    {
        label.Effects = TextEffects.Outline(new Color(40, 30, 60), width);
        return label;
    }
}
