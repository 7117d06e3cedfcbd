/*
 * Builds the launch screen's node tree in code, as the template AppComposition registers under the
 * scene's name. Build creates the canvas and the view component, then lets one helper per region
 * add its pictures and labels. BuildGauge also fills the view's private gauge and status fields,
 * which ties the layout to the view's logic. Moving pieces go through Sway, which attaches a
 * LaunchBobbing to them. Without an atlas the sprites are null, but the same tree is built.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class LaunchScene
{
    public const string StatusName = "LaunchStatus";

    private static readonly Color Ink = new(58, 36, 96);

    /// <summary>
    /// The launch screen as its scene template builds it: sky, drifting clouds, the title with its ribbon,
    /// the castle on its island with a few of the game's creatures, and the loading gauge.
    /// </summary>
    /// <param name="heroSprites">Sprite names of the creatures around the castle (left, right, front).</param>
    public static Node Build(ArtAtlas? atlas, IReadOnlyList<string> heroSprites)
    {
        // Order 0 keeps this canvas beneath the system canvas at 20000, so the no-connection and
        // consent overlays can cover it.
        var canvas = UiBuild.Canvas(nameof(LaunchScene), 0);
        var root = canvas.Node;
        // Created before the helpers run, because BuildGauge writes into it.
        var view = root.AddComponent<LaunchScene>();
        UiBuild.Backdrop(root, "LaunchBackground", atlas?.Get(ArtNames.HomeBackground), Color.White);
        Decorate(root, atlas);
        BuildTitle(root);
        BuildCastle(root, atlas, heroSprites);
        BuildGauge(root, atlas, view);
        return root;
    }

    private static void Decorate(Node root, ArtAtlas? atlas)
    {
        // Each cloud has its own period and phase, so they do not drift in step. This one swings
        // 40 units to either side of x = -290, once every 9 seconds.
        Sway(UiBuild.Image(root, "LaunchCloudLeft", atlas?.Get(ArtNames.Decorations[0]), new Vector2(-290f, 800f), new Vector2(420f, 210f)), new Vector2(40f, 0f), 9f, 0f);
        Sway(UiBuild.Image(root, "LaunchCloudRight", atlas?.Get(ArtNames.Decorations[1]), new Vector2(320f, 640f), new Vector2(320f, 160f)), new Vector2(-30f, 0f), 11f, 0.3f);
        Sway(UiBuild.Image(root, "LaunchCloudLow", atlas?.Get(ArtNames.Decorations[0]), new Vector2(-380f, 60f), new Vector2(260f, 130f), new Color(255, 255, 255, 200)), new Vector2(26f, 0f), 13f, 0.6f);
        // The phase comes from the star's x, which spreads the stars over the cycle: -420 gives
        // -0.84 and 400 gives 0.8. Negative phases are fine, since the sine repeats with every
        // whole turn.
        foreach (var (x, y, size) in new[] { (-420f, 430f, 48f), (400f, 300f, 36f), (250f, 860f, 40f), (-120f, 700f, 28f) })
            Sway(UiBuild.Image(root, "LaunchStar", atlas?.Get(ArtNames.Decorations[3]), new Vector2(x, y), new Vector2(size, size)), new Vector2(0f, 8f), 3f, x / 500f);
    }

    private static void BuildTitle(Node root)
    {
        var title = UiBuild.Label(root, "LaunchTitle", "VOLKARA", 190f, new Vector2(0f, 470f), new Vector2(1040f, 260f), new Color(255, 214, 74));
        title.Effects = TextEffects.Outline(Ink, 10f).WithShadow(new Color(30, 16, 60, 150), new Vector2(0f, -12f));
        Sway(title, new Vector2(0f, 10f), 3.2f, 0f);
    }

    private static void BuildCastle(Node root, ArtAtlas? atlas, IReadOnlyList<string> heroSprites)
    {
        var ribbon = UiBuild.Image(root, "LaunchRibbon", atlas?.Get(ArtNames.Ribbon("Red")), new Vector2(0f, 300f), new Vector2(780f, 200f));
        // A child of the ribbon, so its position counts from the ribbon and not from the canvas.
        var subtitle = UiBuild.Label(ribbon.Node, "LaunchSubtitle", "Bounce, merge, defend!", 54f, new Vector2(0f, 14f), new Vector2(640f, 100f), Color.White);
        subtitle.Effects = TextEffects.Outline(new Color(120, 20, 30), 4f);
        UiBuild.Image(root, "LaunchShadow", atlas?.Get(ArtNames.FxShadow), new Vector2(0f, -470f), new Vector2(760f, 120f), new Color(255, 255, 255, 150));
        // The castle and the creatures are children of the island, so its sway carries them along;
        // the creatures add their own on top.
        var island = UiBuild.Image(root, "LaunchIsland", atlas?.Get(ArtNames.Decorations[2]), new Vector2(0f, -250f), new Vector2(900f, 765f));
        Sway(island, new Vector2(0f, 12f), 4f, 0.1f);
        var castle = UiBuild.Image(island.Node, "LaunchCastle", atlas?.Get(ArtNames.Castle), new Vector2(0f, 190f), new Vector2(600f, 380f));
        castle.RaycastTarget = false;
        (Vector2 Position, float Size)[] spots = [(new Vector2(-300f, 90f), 210f), (new Vector2(300f, 90f), 210f), (new Vector2(0f, -40f), 250f)];
        // Stops at the shorter of the two lists: missing names leave spots empty, and names beyond
        // the third are ignored.
        for (var i = 0; i < spots.Length && i < heroSprites.Count; i++)
        {
            var hero = UiBuild.Image(island.Node, "LaunchHero" + i, atlas?.Get(heroSprites[i]), spots[i].Position, new Vector2(spots[i].Size));
            hero.PreserveAspect = true;
            // Periods of 1.1, 1.3 and 1.5 seconds with phases 0, 0.33 and 0.66 keep the creatures
            // from bobbing together.
            Sway(hero, new Vector2(0f, 18f), 1.1f + 0.2f * i, 0.33f * i);
        }
    }

    private static void BuildGauge(Node root, ArtAtlas? atlas, LaunchScene view)
    {
        var frame = UiBuild.Image(root, "LaunchGaugePanel", atlas?.Get(ArtNames.Panel("Dark")), new Vector2(0f, 250f), new Vector2(860f, 250f), new Color(255, 255, 255, 220), new Vector2(0.5f, 0f));
        var back = UiBuild.Image(frame.Node, "LaunchGauge", atlas?.Get(ArtNames.BarBack), new Vector2(0f, -40f), new Vector2(720f, 56f));
        var fillArea = UiBuild.Rect(back.Node, "LaunchGaugeFillArea", Vector2.Zero, new Vector2(-12f, -12f));
        // With the anchors on the parent's corners, the size of -12 becomes a margin: the 720 by
        // 56 bar leaves a fill area of 708 by 44.
        fillArea.AnchorMin = Vector2.Zero;
        fillArea.AnchorMax = Vector2.One;
        var fill = UiBuild.Stretch(fillArea.Node, "LaunchGaugeFill").Node.AddComponent<Image>();
        fill.Sprite = atlas?.Get(ArtNames.BarFill("Green"));
        // A sprite without slices, or no sprite at all, falls back to the simple type.
        fill.Type = fill.Sprite is { IsSliced: true } ? ImageType.Sliced : ImageType.Simple;
        var handle = UiBuild.Rect(fillArea.Node, "LaunchGaugeBall", Vector2.Zero, new Vector2(64f, 0f));
        handle.SizeDelta = new Vector2(64f, 20f);
        // The ball is a child with a fixed 64 by 64 size, so its picture does not depend on the
        // size of the handle the slider moves.
        UiBuild.Image(handle.Node, "LaunchGaugeBallArt", atlas?.Get(ArtNames.Ball), Vector2.Zero, new Vector2(64f, 64f)).RaycastTarget = false;
        var slider = back.Node.AddComponent<Slider>();
        // The gauge only displays progress; the player must not be able to drag it.
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle;
        // The view drives the bar and the text through these two fields, so both must be set
        // before Build returns the tree.
        view._loadingGauge = back.Node.AddComponent<LoadingGauge>();
        view._loadingGauge.SetSlider(slider);
        var status = UiBuild.Label(frame.Node, StatusName, Loading, 46f, new Vector2(0f, 50f), new Vector2(800f, 80f), Color.White);
        status.Effects = TextEffects.Outline(Ink, 3f);
        view._status = status;
    }

    /// <summary>
    /// Call it only on a graphic already in its place: LaunchBobbing takes the resting position in
    /// Awake and swings around it. The three values may be set after attaching, since they are read
    /// on each update.
    /// </summary>
    private static void Sway(Graphic graphic, Vector2 amplitude, float periodSeconds, float phase)
    {
        var bobbing = graphic.Node.AddComponent<LaunchBobbing>();
        bobbing.amplitude = amplitude;
        bobbing.periodSeconds = periodSeconds;
        bobbing.phase = phase;
    }
}
