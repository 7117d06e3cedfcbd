using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The loading indicator the input blocker shows: the screen dims and a glowing arc chases round a
/// faint ring on a dark glowing disc, its length breathing as it turns. It runs on real time, so it keeps
/// turning while the game is paused, and fades in after a moment so that short waits do not flash.
/// </summary>
public sealed class LoadingIndicator : Component
{
    private const float TurnDegreesPerSecond = 300f;
    private const float BreathSeconds = 1.6f;
    private const float FadeDelay = 0.12f;
    private const float FadeSeconds = 0.2f;
    private const float ArcSize = 170f;
    // The ring of the shared ring sprite runs at about 0.82 of its radius.
    private const float RingRadius = ArcSize / 2f * 0.82f;

    private CanvasGroup _group = null!;
    private Image _arc = null!;
    private RectTransform _head = null!;
    private float _elapsed;

    /// <summary>Builds the indicator under <paramref name="parent"/> as a canvas of its own above every other layer.</summary>
    public static Node Create(Node parent, ArtAtlas? atlas)
    {
        var ui = new UIBuilder(atlas);
        // Built detached and attached last, so it wakes complete.
        var root = new Node("LoadingIndicator");
        root.AddComponent(new Canvas { SortingOrder = 1000 });
        var group = root.AddComponent<CanvasGroup>();
        ui.Image(UIBuilder.Stretched("Dim", root), ArtNames.FxWhiteSquare, new Color(12, 10, 32, 150));
        var badge = UIBuilder.Rect("Badge", root, new Vector2(250, 250));
        ui.Image(UIBuilder.Rect("Halo", badge.Node, new Vector2(460, 460)), ArtNames.FxGlowDot, new Color(110, 140, 255, 90));
        ui.Image(badge, ArtNames.FxWhiteCircle, new Color(26, 28, 66, 235));
        ui.Image(UIBuilder.Rect("Rim", badge.Node, new Vector2(300, 300)), ArtNames.FxRing, new Color(150, 170, 255, 70));
        ui.Image(UIBuilder.Rect("Track", badge.Node, new Vector2(ArcSize, ArcSize)), ArtNames.FxRing, new Color(255, 255, 255, 40));
        var arc = ui.Image(UIBuilder.Rect("Arc", badge.Node, new Vector2(ArcSize, ArcSize)), ArtNames.FxRing, new Color(255, 214, 96));
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillOrigin = FillOrigin.Top;
        var head = UIBuilder.Rect("Head", arc.Node, new Vector2(54, 54));
        ui.Image(head, ArtNames.FxGlowDot, new Color(255, 240, 190));
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
            image.RaycastTarget = image.Node.Name == "Dim";
        var indicator = root.AddComponent<LoadingIndicator>();
        (indicator._group, indicator._arc, indicator._head) = (group, arc, head);
        root.SetParent(parent, worldPositionStays: false);
        return root;
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Animate();
    }

    protected override void Update()
    {
        _elapsed += Clock.UnscaledDeltaTime;
        Animate();
    }

    private void Animate()
    {
        _group.Alpha = MathHelper.Clamp((_elapsed - FadeDelay) / FadeSeconds, 0f, 1f);
        var breath = 0.5f - 0.5f * MathF.Cos(MathHelper.TwoPi * _elapsed / BreathSeconds);
        var fill = 0.1f + 0.6f * breath;
        _arc.FillAmount = fill;
        _arc.Node.LocalRotation = -(_elapsed * TurnDegreesPerSecond % 360f);
        // The arc runs clockwise from the top, so its leading end, where the head glows, is fill turns round.
        var end = MathHelper.ToRadians(90f - fill * 360f);
        _head.AnchoredPosition = new Vector2(MathF.Cos(end), MathF.Sin(end)) * RingRadius;
    }
}
