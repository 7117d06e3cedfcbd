/*
 * Builds the revive offer on a canvas of its own and registers it as a template under the view's
 * type name. The atlas is fetched inside the registered factory, so it is looked up when the scene
 * is built and not at registration. BuildScene and its helpers write the countdown, heart and
 * button pieces straight into the view's private fields. StartWith and the countdown then work on
 * those fields and skip a null one without a log, so a piece left unassigned here simply stays
 * still.
 */
using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class UIReviveView
{
    /// <summary>Above the battle's displays, below popups.</summary>
    public const int SortingOrder = 50;

    /// <summary>
    /// Track and arc share this size so that the gold arc covers the track exactly; the glow is
    /// 1.25 times as wide, 587.5, and the text box 0.7 times, 329.
    /// </summary>
    private const float RingSize = 470f;

    private static readonly Color Outline = new(40, 20, 60);

    /// <summary>Registers the offer's scene under the view's name, drawn from the runtime's atlas.</summary>
    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(UIReviveView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var root = new Node(nameof(UIReviveView));
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var view = root.AddComponent<UIReviveView>();
        // The dim takes every touch, so the field cannot be aimed at behind the offer.
        UiBuild.Backdrop(root, "Dim", atlas?.Get(ArtNames.FxWhiteSquare), new Color(12, 8, 30, 200));
        UiBuild.Image(root, "Panel", atlas?.Get(ArtNames.Panel("Purple")), new Vector2(0f, -10f), new Vector2(920f, 1250f));
        UiBuild.Image(root, "Ribbon", atlas?.Get(ArtNames.Ribbon("Red")), new Vector2(0f, 615f), new Vector2(860f, 200f));
        Outlined(UiBuild.Label(root, "Title", "REVIVE?", 88f, new Vector2(0f, 630f), new Vector2(700f, 140f), Color.White));
        BuildCountDown(root, atlas, view);
        view._heart = BuildCastle(root, atlas);
        UiBuild.Label(root, "Message", "Watch an ad to rebuild your castle\nand keep fighting!", 46f, new Vector2(0f, -300f), new Vector2(840f, 140f), new Color(84, 52, 120));
        // The button gets its reward callback only in StartWith, through Init.
        view._rewardButton = RewardButtonBase.Create<RewardButtonBase>(root, "ReviveButton", atlas, "REVIVE", new Vector2(0f, -460f), new Vector2(640f, 170f));
        // Built visible, then hidden by StartCountDown until the remaining time is down to
        // ShowSkipButtonFrom, 8 of the 10 seconds by default. Its click handler is attached in
        // StartWith.
        view._skipButton = UiBuild.Button(root, "SkipButton", atlas?.Get(ArtNames.Button("Grey")), "No, thanks", new Vector2(0f, -735f), new Vector2(420f, 110f), 44f);
        return root;
    }

    /// <summary>A track ring, the gold arc that empties with the countdown, and the seconds in the middle.</summary>
    private static void BuildCountDown(Node root, ArtAtlas? atlas, UIReviveView view)
    {
        var ringSprite = atlas?.Get(ArtNames.RingCountdown);
        var centre = new Vector2(0f, 300f);
        UiBuild.Image(root, "CountDownGlow", atlas?.Get(ArtNames.FxGlowDot), centre, new Vector2(RingSize * 1.25f), new Color(255, 200, 90, 90)).RaycastTarget = false;
        UiBuild.Image(root, "CountDownTrack", ringSprite, centre, new Vector2(RingSize), new Color(30, 16, 60, 200)).RaycastTarget = false;
        var arc = UiBuild.Image(root, "CountDownImage", ringSprite, centre, new Vector2(RingSize), new Color(255, 204, 64));
        // ShowCountDown sets the fill to the remaining share of the time, so 5 of 10 seconds
        // leaves half the arc, with the untouched track showing where it has emptied.
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillOrigin = FillOrigin.Top;
        arc.RaycastTarget = false;
        view._countDownImage = arc;
        // The text is overwritten as soon as the countdown starts, with the remaining seconds
        // rounded down.
        var text = UiBuild.Label(root, "CountDownText", "10", 230f, centre + new Vector2(0f, 8f), new Vector2(RingSize * 0.7f), Color.White);
        text.Effects = TextEffects.Outline(Outline, 8f);
        view._countDownText = text;
    }

    /// <summary>The castle with a glowing heart, what the ad restores; returns the heart, which beats while the offer is open.</summary>
    private static Node BuildCastle(Node root, ArtAtlas? atlas)
    {
        UiBuild.Image(root, "Castle", atlas?.Get(ArtNames.Castle), new Vector2(0f, -80f), new Vector2(420f, 266f)).RaycastTarget = false;
        UiBuild.Image(root, "HeartGlow", atlas?.Get(ArtNames.FxGlowDot), new Vector2(165f, 10f), new Vector2(240f), new Color(255, 110, 140, 160)).RaycastTarget = false;
        // The heart is centred on its glow, and only the heart's node is returned to be scaled. At
        // its peak of 1.12 it is 168 wide, still inside the glow's 240.
        var heart = UiBuild.Image(root, "Heart", atlas?.Get(ArtNames.IconHeart), new Vector2(165f, 10f), new Vector2(150f));
        heart.RaycastTarget = false;
        return heart.Node;
    }

    private static void Outlined(Label label) => label.Effects = TextEffects.Outline(Outline, 5f);
}
