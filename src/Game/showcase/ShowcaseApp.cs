/*
 * Builds the whole showcase screen in Start and then leaves it to its components and event
 * handlers. Start prepares the atlas first, because the widgets made through ShowcaseBuilder take
 * their art from it, then adds the camera, a backdrop canvas, the widget canvas and the field
 * effects. The state the class itself keeps is the click count and its label: the buttons raise
 * the count through CountClick, and scripts read it through a query.
 */
using Microsoft.Xna.Framework;
using Volkara.Game.Art;
using Volkara.Game.Art.Characters;
using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Volkara.Game.Showcase;

/// <summary>
/// <c>volkara --showcase</c>: a developer's tour of the presentation layer on one screen: atlas art,
/// text in several sizes with the Japanese and Chinese notices, a clipped list of 200 rows, buttons,
/// a slider driving a radial gauge, and a burst, a trail, an aura and a glowing beam on the field.
/// </summary>
public sealed partial class ShowcaseApp : IGameApp
{
    /// <summary>
    /// At a pitch of 96 the rows make the content 19200 high, against a viewport of 780.
    /// </summary>
    public const int ListRows = 200;

    /// <summary>
    /// Set by BuildControls before it creates the buttons whose handler writes to it.
    /// </summary>
    private Label? _clicks;
    private int _clickCount;

    public void Start(HostContext context)
    {
        var runtime = context.Runtime;
        var atlas = runtime.GetService<ArtAtlas>()!;
        // The gallery asks for art of Showcase1, Showcase2 and Showcase4, so these names must stay
        // as they are and there must be at least five schemes. The seed starts at 1.
        for (var i = 0; i < TypeColourSchemes.All.Count; i++)
            atlas.RegisterCharacter("Showcase" + i, TypeColourSchemes.All[i].Colours, speciesSeed: i + 1);
        // Comes after the registrations, so the characters are known when the atlas is built.
        atlas.Build();
        var ui = new ShowcaseBuilder(atlas);

        runtime.CreateNode("Camera").AddComponent(new Camera2D { Background = new Color(30, 26, 52) });

        var backdrop = runtime.CreateNode("Backdrop").AddComponent(new Canvas { SortingLayerName = SortingLayers.Background });
        // The picture is stretched over the whole reference canvas, even where its own proportions
        // differ.
        ui.Image("Background", backdrop.Node, ArtNames.HomeBackground, Vector2.Zero, new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height)).PreserveAspect = false;

        var canvas = runtime.CreateNode("Canvas").AddComponent<Canvas>().Node;
        BuildHeader(ui, canvas);
        BuildGallery(ui, canvas);
        BuildList(ui, canvas);
        BuildControls(ui, canvas);
        BuildField(runtime);
    }

    /// <summary>
    /// The count is read each time the query is asked, so registering before Start is fine and
    /// gives 0.
    /// </summary>
    public void RegisterAutomation(ScriptRunner runner) => runner.RegisterQuery("showcase.clicks", () => _clickCount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Quit()
    {
    }

    /// <summary>
    /// The labels are children of the canvas, not of the panel, so their positions count from the
    /// canvas centre and moving the panel does not move them.
    /// </summary>
    private static void BuildHeader(ShowcaseBuilder ui, Node canvas)
    {
        var panel = ui.Image("HeaderPanel", canvas, ArtNames.Panel("Dark"), new Vector2(0, 780), new Vector2(1000, 320), ImageType.Sliced);
        panel.Color = new Color(255, 255, 255, 230);
        var title = ShowcaseBuilder.Label("Title", canvas, "Volkara showcase", new Vector2(0, 870), new Vector2(960, 100), 78, new Color(255, 226, 120));
        title.Effects = TextEffects.Outline(new Color(70, 30, 60), 5).WithShadow(new Color(0, 0, 0, 120), new Vector2(0, -6));
        ShowcaseBuilder.Label("Sizes", canvas, "<color=#9fe8ff>32</color> small · <color=#ffd27a>48</color> medium · 64 large", new Vector2(0, 790), new Vector2(960, 60), 40, Color.White);
        // The no-connection notice in the two languages the game ships it in.
        ShowcaseBuilder.Label("NoticeJa", canvas, "データを読み込めません\n接続を確認してください", new Vector2(-240, 690), new Vector2(460, 100), 34, new Color(255, 240, 220));
        ShowcaseBuilder.Label("NoticeZh", canvas, "读取数据失败\n请检查您的网络连接状态", new Vector2(240, 690), new Vector2(460, 100), 34, new Color(255, 240, 220));
    }

    private static void BuildGallery(ShowcaseBuilder ui, Node canvas)
    {
        string[] sprites =
        [
            "Showcase1" + 4, "Showcase2" + 3, "Showcase4" + 2, ArtNames.Enemy("Slime"), ArtNames.Enemy("Bat"),
            ArtNames.Boss("Dragon"), "Icon_Coin", "Icon_Gem",
        ];
        var shelf = ui.Image("GalleryPanel", canvas, ArtNames.Panel("Cream"), new Vector2(0, 500), new Vector2(1000, 200), ImageType.Sliced);
        // Eight pictures run from -420 to 420 with gaps of 8, their outer edges at 476 inside the
        // shelf's half width of 500. A ninth would be centred at 540, off the shelf.
        for (var i = 0; i < sprites.Length; i++)
            ui.Image("Art" + i, shelf.Node, sprites[i], new Vector2(-420 + i * 120, 0), new Vector2(112, 112));
    }

    /// <summary>
    /// The frame holds a masked viewport, the viewport holds the tall content, and the rows are
    /// children of the content, so moving the content scrolls them all.
    /// </summary>
    private static void BuildList(ShowcaseBuilder ui, Node canvas)
    {
        var frame = ui.Image("ListFrame", canvas, ArtNames.Panel("Blue"), new Vector2(-250, -60), new Vector2(500, 820), ImageType.Sliced);
        var viewport = ShowcaseBuilder.Rect("Viewport", frame.Node, Vector2.Zero, new Vector2(460, 780));
        viewport.Node.AddComponent<RectMask>();
        // An invisible hit area, so a drag that starts between two rows still reaches the scroll view.
        viewport.Node.AddComponent(new Image { Color = Color.Transparent });
        var content = ShowcaseBuilder.Rect("Content", viewport.Node, Vector2.Zero, new Vector2(460, ListRows * 96));
        // Anchors and pivot at the top centre make the content hang from the viewport's upper
        // edge, so the list opens at row 1.
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        for (var i = 0; i < ListRows; i++)
        {
            // Row positions count from the content's centre: row 0 is at 9600 - 48 = 9552, half a
            // pitch below the top edge, and row 199 at -9552, half a pitch above the bottom. At 84
            // high, rows leave gaps of 12.
            var row = ui.Image("Row" + i, content.Node, ArtNames.Panel(i % 2 == 0 ? "White" : "Cream"), new Vector2(0, ListRows * 48 - 48 - i * 96), new Vector2(440, 84), ImageType.Sliced);
            ui.Image("RowIcon", row.Node, i % 3 == 0 ? "Icon_Star" : i % 3 == 1 ? "Icon_Heart" : "Icon_Coin", new Vector2(-170, 0), new Vector2(60, 60));
            // The text counts from 1 while node names count from 0, so node "Row0" reads "Row 1".
            ShowcaseBuilder.Label("RowText", row.Node, $"Row {i + 1}", new Vector2(30, 2), new Vector2(300, 70), 36, new Color(80, 50, 90), TextAlignment.Left);
        }
        var scroll = viewport.Node.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
    }

    private void BuildControls(ShowcaseBuilder ui, Node canvas)
    {
        _clicks = ShowcaseBuilder.Label("Clicks", canvas, "Clicks: 0", new Vector2(270, 290), new Vector2(440, 60), 44, Color.White);
        _clicks.Effects = TextEffects.Outline(new Color(40, 30, 70), 3);
        ui.Button("PlayButton", canvas, "Green", "Play", new Vector2(270, 180), new Vector2(400, 130), CountClick);
        ui.Button("ShopButton", canvas, "Orange", "Shop", new Vector2(270, 30), new Vector2(400, 130), CountClick);
        // Given the same handler as the other buttons, so a press that got through would show in
        // the count.
        var locked = ui.Button("LockedButton", canvas, "Grey", "Locked", new Vector2(270, -120), new Vector2(400, 130), CountClick);
        locked.Interactable = false;

        var gaugeBack = ui.Image("GaugeBack", canvas, "Ball_Ring", new Vector2(270, -330), new Vector2(220, 220));
        gaugeBack.Color = new Color(255, 255, 255, 90);
        // Lies exactly over the faint full ring, which stays visible where this one is not filled.
        var gauge = ui.Image("Gauge", canvas, ArtNames.BallRingOf("Thunder"), new Vector2(270, -330), new Vector2(220, 220), ImageType.Filled);
        gauge.FillAmount = 0.65f;
        var percent = ShowcaseBuilder.Label("GaugeText", canvas, "65%", new Vector2(270, -330), new Vector2(200, 80), 48, Color.White);
        percent.Effects = TextEffects.Outline(new Color(40, 30, 70), 3);

        var track = ui.Image("SliderTrack", canvas, "Bar_Back", new Vector2(270, -500), new Vector2(400, 44), ImageType.Sliced);
        // With no size of its own, the fill spans its anchors: 0.65 of the 400 wide track is 260.
        var fill = ui.Image("SliderFill", track.Node, ArtNames.BarFill("Yellow"), Vector2.Zero, Vector2.Zero, ImageType.Sliced);
        var fillRect = fill.Node.GetComponent<RectTransform>()!;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0.65f, 1f);
        var slider = track.Node.AddComponent(new Slider { FillRect = fillRect });
        // The starting value also stands in the gauge, its text and the fill's anchor; change all
        // four together, since the handler that keeps gauge and text in step is not yet attached
        // and this call raises no event.
        slider.SetValueWithoutNotify(0.65f);
        slider.ValueChanged += value =>
        {
            gauge.FillAmount = value;
            // Rounds to a whole percent with halves going to the even number, so 0.125 reads 12%.
            percent.Text = $"{MathF.Round(value * 100):0}%";
        };
    }

    private void CountClick()
    {
        _clickCount++;
        _clicks!.Text = $"Clicks: {_clickCount}";
    }
}
