/*
 * Builds the battle's displays as a tree of nodes under the canvas and returns their controls
 * bundled in one BattleHud. Build calls one builder per display; each lays out pictures and
 * labels, attaches any component that will drive them and passes it the parts it needs. The small
 * helpers at the end do the common set-up, above all switching raycasts off so that touches get
 * past the displays. The order of the builder calls matters, because a later sibling is drawn over
 * the earlier ones.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The battle's heads-up displays on the view's canvas: the wave ribbon, the speed-up badge, the collect button,
/// the boss warning, the bonus-time banner and the character introduction. None of them takes touches from the
/// field except the collect button.
/// </summary>
internal static class HudTemplate
{
    /// <summary>
    /// Outline colour that Text gives its labels; a label that assigns Effects afterwards replaces
    /// it.
    /// </summary>
    private static readonly Color Ink = new(40, 20, 50);
    /// <summary>
    /// Anchors are fractions of the parent. This is the middle of the left edge, so the collect
    /// button's x counts from that edge whatever the canvas width.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);
    /// <summary>
    /// The middle of the top edge, used as both anchor and pivot of the description panel.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static BattleHud Build(FieldArt art, Node canvas, GameManager manager)
    {
        // Without an atlas the pictures get a null sprite, but the layout and the wiring are still
        // built.
        var atlas = art.runtime.GetService<ArtAtlas>();
        var wave = WaveRibbon(atlas, canvas);
        var speedUp = SpeedUpBadge(atlas, canvas);
        var collect = CollectButton(atlas, canvas, manager);
        var boss = BossWarning(atlas, canvas);
        var description = DescriptionPanel(atlas, canvas);
        var team = Team(atlas, canvas);
        // Last, so its dim lies over everything else on the screen alike: the field, the line-up and the hint.
        var bonus = BonusBanner(atlas, canvas);
        return new BattleHud(wave, speedUp, collect, boss, bonus, description, team);
    }

    /// <summary>The line-up between the collect and reorder buttons, the stage under it and the aiming hint.</summary>
    private static TeamStrip Team(ArtAtlas? atlas, Node canvas)
    {
        // Centred 700 below the canvas middle and 400 high, so it covers y -900 to -500.
        var root = UiBuild.Rect(canvas, "TeamStrip", new Vector2(0, -700), new Vector2(600, 400));
        const int Slots = 4;
        var cells = new CharaBallUiCell[Slots];
        var attacks = new Label[Slots];
        for (var slot = 0; slot < Slots; slot++)
        {
            // Left of centre, so the reorder button on the right edge keeps clear of the last ball.
            var x = (slot - (Slots - 1) / 2f) * 130f - 40f;
            // The four balls sit at x -235, -105, 25 and 155: offsets of -195 to 195 in steps of
            // 130, each moved 40 to the left.
            cells[slot] = CharaBallUiCell.Create(root.Node, "TeamBall" + slot, atlas, new Vector2(x, 90), 110);
            // A child of its ball's node, so it moves and hides with the ball.
            attacks[slot] = Text(cells[slot].Node, "Attack", "", 28, new Vector2(0, -80), new Vector2(140, 40), new Color(255, 236, 150));
        }
        var stage = Text(root.Node, "StageLabel", "", 44, new Vector2(0, -50), new Vector2(600, 60), Color.White);
        // Fixed text: unlike the stage label, it is not passed to the strip.
        Text(root.Node, "AimHint", "Drag to aim, release to shoot!", 34, new Vector2(0, -120), new Vector2(700, 50), new Color(190, 180, 230));
        var strip = root.Node.AddComponent<TeamStrip>();
        // Both arrays are filled by slot, so the same index in each belongs to one ball.
        strip.SetParts(cells, attacks, stage);
        return strip;
    }

    private static Label WaveRibbon(ArtAtlas? atlas, Node canvas)
    {
        var ribbon = Picture(canvas, "WaveRibbon", atlas?.Get(ArtNames.Ribbon("Blue")), new Vector2(0, -440), new Vector2(560, 150));
        // The label is returned rather than the ribbon, so the text can be rewritten for later
        // waves.
        return Text(ribbon.Node, "WaveLabel", "Wave 1", 66, new Vector2(0, 14), new Vector2(520, 110), Color.White);
    }

    private static Node SpeedUpBadge(ArtAtlas? atlas, Node canvas)
    {
        var badge = Picture(canvas, "SpeedUpIcon", atlas?.Get(ArtNames.Panel("Dark")), new Vector2(400, -440), new Vector2(200, 110));
        Picture(badge.Node, "Icon", atlas?.Get(ArtNames.IconSpeedUp), new Vector2(-42, 0), new Vector2(84, 84));
        Text(badge.Node, "Rate", "x3", 54, new Vector2(44, 2), new Vector2(100, 90), new Color(255, 226, 90));
        badge.Node.AddComponent<HudPulse>();
        // Starts hidden. The whole badge node is returned, so one SetActive switches panel, icon
        // and rate together.
        badge.Node.SetActive(false);
        return badge.Node;
    }

    /// <summary>A round button on the left edge, out of sight at its hidden position, sliding in with its caption.</summary>
    private static RectTransform CollectButton(ArtAtlas? atlas, Node canvas, GameManager manager)
    {
        // The x comes from GameManager's own constant, so the place built here always matches the
        // manager's hidden position.
        var image = Picture(canvas, "CollectButton", atlas?.Get(ArtNames.RoundButton("Orange")), new Vector2(GameManager.CollectHiddenX, -600), new Vector2(150, 150), Left);
        // Picture has just switched this off; without it back on the button would get no clicks.
        image.RaycastTarget = true;
        image.Node.AddComponent<Button>().Clicked += manager.CollectBalls;
        Picture(image.Node, "Icon", atlas?.Get(ArtNames.IconCollect), new Vector2(0, 14), new Vector2(86, 86));
        Text(image.Node, "CollectTitle", "Collect", 30, new Vector2(0, -44), new Vector2(150, 40), Color.White);
        return image.RectTransform;
    }

    private static Node BossWarning(ArtAtlas? atlas, Node canvas)
    {
        var root = UiBuild.Stretch(canvas, "BossAppear").Node;
        var group = root.AddComponent<CanvasGroup>();
        // The warning stretches over the whole canvas, so its group must let touches through to
        // what lies below.
        group.BlocksRaycasts = false;
        var white = atlas?.Get(ArtNames.FxWhiteSquare);
        // Alpha 0 keeps the red flash invisible until something raises it.
        var vignette = Backdrop(root, "Flash", white, new Color(255, 30, 40, 0));
        var band = Picture(root, "Band", white, new Vector2(0, 330), new Vector2(ReferenceCanvas.Width, 300), color: new Color(30, 8, 24, 225)).Node;
        // The band is 300 high, so 150 and -150 put the strips' centres on its upper and lower
        // borders, with half of each 12-high strip sticking out.
        foreach (var y in new[] { 150f, -150f })
            Picture(band, "Edge", white, new Vector2(0, y), new Vector2(ReferenceCanvas.Width, 12), color: new Color(255, 70, 70));
        var warning = UiBuild.Rect(band, "Warning", new Vector2(0, 88), new Vector2(ReferenceCanvas.Width, 70));
        var line = UiBuild.Label(warning, 46, new Color(255, 120, 110));
        line.Text = "!  WARNING  !  WARNING  !";
        // This label is made without the Text helper, so its outline has to be set here.
        line.Effects = TextEffects.Outline(Ink, 3);
        // An invisible picture with no sprite that groups crown and text, so the effect can handle
        // them as one node.
        var title = Picture(band, "Title", null, new Vector2(0, -22), new Vector2(900, 190), color: Color.Transparent).Node;
        Picture(title, "Crown", atlas?.Get(ArtNames.IconCrown), new Vector2(-300, 10), new Vector2(130, 130));
        var text = Text(title, "Text", "BOSS", 170, new Vector2(40, 0), new Vector2(600, 190), new Color(255, 236, 200));
        // Replaces the thinner dark outline that Text has just applied.
        text.Effects = TextEffects.Outline(new Color(200, 20, 40), 8).WithShadow(new Color(0, 0, 0, 160), new Vector2(0, -8));
        root.AddComponent<BossAppearEffect>().SetParts(group, vignette, band, title, warning);
        root.SetActive(false);
        return root;
    }

    private static BonusTimeUi BonusBanner(ArtAtlas? atlas, Node canvas)
    {
        var root = UiBuild.Stretch(canvas, "BonusTimeUi").Node;
        // The dim is also the parent of the contents, so hiding its node hides both. Its alpha of
        // 0 makes it start fully clear.
        var bg = Backdrop(root, "Dim", atlas?.Get(ArtNames.FxWhiteSquare), new Color(10, 4, 30, 0));
        var contents = UiBuild.Rect(bg.Node, "Contents", new Vector2(0, 300), new Vector2(900, 400)).Node;
        // Glow, burst, ribbon and title are added from back to front; changing their order changes
        // which covers which.
        Picture(contents, "Glow", atlas?.Get(ArtNames.FxGlowDot), Vector2.Zero, new Vector2(1100, 700), color: new Color(255, 200, 80, 200));
        Picture(contents, "Burst", atlas?.Get(ArtNames.FxBurst), new Vector2(0, 10), new Vector2(520, 520), color: new Color(255, 230, 140, 150));
        Picture(contents, "Ribbon", atlas?.Get(ArtNames.Ribbon("Gold")), Vector2.Zero, new Vector2(940, 230));
        var title = Text(contents, "Title", "BONUS TIME", 104, new Vector2(0, 22), new Vector2(860, 150), Color.White);
        title.Effects = TextEffects.Outline(new Color(170, 80, 10), 7).WithShadow(new Color(90, 30, 0, 160), new Vector2(0, -6));
        // Each entry is x, y and edge length; the one-argument Vector2 makes the star square.
        foreach (var (x, y, size) in new[] { (-400f, 150f, 110f), (410f, 140f, 90f), (-330f, -140f, 70f), (350f, -150f, 100f) })
            Picture(contents, "Star", atlas?.Get(ArtNames.IconStar), new Vector2(x, y), new Vector2(size));
        var banner = root.AddComponent<BonusTimeUi>();
        banner.SetParts(bg, contents);
        // Called after SetParts, so the banner already has its parts when it is told to hide.
        banner.Hide();
        return banner;
    }

    /// <summary>Hangs from the top edge; the panel moves itself one height up, out of sight, until a character is introduced.</summary>
    private static CharaDescriptionPanel DescriptionPanel(ArtAtlas? atlas, Node canvas)
    {
        var panel = Picture(canvas, "CharaDescriptionPanel", atlas?.Get(ArtNames.PanelTint), Vector2.Zero, new Vector2(1040, 300), Top, new Color(255, 255, 255, 240));
        // With the pivot on the top edge too, position zero puts the panel's top flush with the
        // canvas top, and a shift up by its height of 300 takes it wholly out of view.
        panel.RectTransform.Pivot = Top;
        var inset = Picture(panel.Node, "Inset", atlas?.Get(ArtNames.Panel("White")), new Vector2(0, -10), new Vector2(990, 250));
        // Across the inset, the first icon covers x -470 to -310, the arrow -293 to -223 and the
        // second icon -206 to -46, so widening one means moving its neighbours.
        var before = Icon(atlas, inset.Node, "CharaIconBefore", -390, out var levelBefore);
        Picture(inset.Node, "Arrow", atlas?.Get(ArtNames.IconArrow), new Vector2(-258, 12), new Vector2(70, 70), color: new Color(255, 170, 60));
        var after = Icon(atlas, inset.Node, "CharaIconAfter", -126, out var levelAfter);
        var description = Text(inset.Node, "Description", "", 40, new Vector2(205, 0), new Vector2(520, 220), new Color(60, 40, 80));
        description.Effects = TextEffects.None;
        // Text leaves labels overflowing; a longer description has to break inside its 520-wide
        // box instead.
        description.Wrap = TextWrap.Wrap;
        var component = panel.Node.AddComponent<CharaDescriptionPanel>();
        component.SetParts(panel, before, after, levelBefore, levelAfter, description);
        return component;
    }

    /// <summary>
    /// The level badge is a sibling of the icon, not its child, so hiding or moving the icon's node
    /// leaves the badge where it is. The icon has no sprite yet; the caller passes icon and label
    /// on to the panel.
    /// </summary>
    private static Image Icon(ArtAtlas? atlas, Node parent, string name, float x, out Label level)
    {
        var icon = Picture(parent, name, null, new Vector2(x, 16), new Vector2(160, 160));
        var badge = Picture(parent, name + "Level", atlas?.Get(ArtNames.RoundButton("Blue")), new Vector2(x + 56, -64), new Vector2(64, 64));
        level = Text(badge.Node, "Level", "", 36, new Vector2(0, 2), new Vector2(64, 64), Color.White);
        return icon;
    }

    private static Image Picture(Node parent, string name, Sprite? sprite, Vector2 position, Vector2 size, Vector2? anchor = null, Color? color = null)
    {
        // Colour and anchor swap places between this signature and UiBuild.Image.
        var image = UiBuild.Image(parent, name, sprite, position, size, color, anchor);
        image.RaycastTarget = false;
        return image;
    }

    private static Image Backdrop(Node parent, string name, Sprite? sprite, Color color)
    {
        var image = UiBuild.Backdrop(parent, name, sprite, color);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Text wider than its box runs on instead of breaking. Wrap and outline are only defaults,
    /// which callers may override on the returned label.
    /// </summary>
    private static Label Text(Node parent, string name, string text, float size, Vector2 position, Vector2 box, Color color)
    {
        var label = UiBuild.Label(parent, name, text, size, position, box, color);
        label.Wrap = TextWrap.Overflow;
        label.Effects = TextEffects.Outline(Ink, 4);
        return label;
    }
}
