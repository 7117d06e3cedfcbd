using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// The start-up notice as a panel of its own over the launch screen: a dimmed backdrop that takes the
/// clicks, a card with the Wi-Fi sign, the message and one button. Esc cancels it like the button.
/// </summary>
public sealed class StartupNoticePanel(GameRuntime runtime) : IStartupNotice
{
    public const string NodeName = "StartupNotice";
    public const string ButtonName = "StartupNoticeButton";
    public const string MessageName = "StartupNoticeMessage";

    /// <summary>Above the screens, below the framework's overlays and the ads.</summary>
    public const int SortingOrder = 15000;

    public void Open(string message, string buttonTitle, bool showWifiIcon, Action onClosed)
    {
        var atlas = runtime.GetService<ArtAtlas>();
        var root = UiBuild.Canvas(NodeName, SortingOrder).Node;
        UiBuild.Backdrop(root, "StartupNoticeBackdrop", null, new Color(10, 8, 30, 170));
        var card = UiBuild.Image(root, "StartupNoticeCard", atlas?.Get(ArtNames.Panel("Cream")), new Vector2(0f, 0f), new Vector2(860f, showWifiIcon ? 760f : 560f));
        if (showWifiIcon)
            WifiSign(card.Node, atlas, new Vector2(0f, 190f));
        var text = UiBuild.Label(card.Node, MessageName, message, 54f, new Vector2(0f, showWifiIcon ? -40f : 60f), new Vector2(760f, 200f), new Color(80, 60, 50));
        text.Effects = TextEffects.None;
        var button = UiBuild.Button(card.Node, ButtonName, atlas?.Get(ArtNames.Button("Green")), buttonTitle, new Vector2(0f, showWifiIcon ? -250f : -150f), new Vector2(420f, 140f), 60f);
        IDisposable? escape = null;
        var closed = false;
        void Close()
        {
            if (closed)
                return;
            closed = true;
            escape?.Dispose();
            runtime.Destroy(root);
            onClosed();
        }
        button.Clicked += Close;
        escape = runtime.GetService<KeyRouter>()?.Register(UIKey.Escape, () =>
        {
            Close();
            return true;
        });
        runtime.Scenes.DontDestroyOnLoad(root);
    }

    /// <summary>Three arcs about a dot: quarter sweeps of the ring sprite, turned to open upwards.</summary>
    private static void WifiSign(Node parent, ArtAtlas? atlas, Vector2 centre)
    {
        var colour = new Color(90, 150, 230);
        var dot = centre + new Vector2(0f, -80f);
        foreach (var size in new[] { 340f, 230f, 120f })
        {
            var arc = UiBuild.Image(parent, "StartupNoticeWifiArc", atlas?.Get(ArtNames.BallRing), dot, new Vector2(size, size), colour);
            arc.Type = ImageType.Filled;
            arc.FillMethod = FillMethod.Radial360;
            arc.FillOrigin = FillOrigin.Top;
            arc.FillClockwise = true;
            arc.FillAmount = 0.25f;
            arc.Node.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            arc.RaycastTarget = false;
        }
        UiBuild.Image(parent, "StartupNoticeWifiDot", atlas?.Get(ArtNames.FxWhiteCircle), dot, new Vector2(40f, 40f), colour).RaycastTarget = false;
    }
}
