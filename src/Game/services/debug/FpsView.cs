using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

/// <summary>
/// The frame-rate overlay in the top-left corner: the smoothed frames per second, a power mean that
/// follows frame-time spikes, and the render size. It never takes a tap.
/// </summary>
public sealed class FpsView : Component
{
    public float interpolation = 0.05f;
    public float spikePower = 8f;
    public Label? text;
    public SystemService? systemService;

    private float _frameTime;
    private float _frameTimePowered;

    public static Node Build(ArtAtlas? atlas)
    {
        var root = new Node("FpsView");
        root.AddComponent<RectTransform>().Stretch();
        var view = root.AddComponent<FpsView>();
        var corner = new Vector2(0f, 1f);
        var panel = UiBuild.Image(root, "FpsPanel", atlas?.Get(ArtNames.PanelTint), new Vector2(190f, -110f), new Vector2(340f, 180f), new Color(20, 18, 40, 190), corner);
        panel.RaycastTarget = false;
        view.text = UiBuild.Label(panel.Node, "FpsText", "", 34f, Vector2.Zero, new Vector2(310f, 160f), Color.White, TextAlignment.Left);
        view.text.Effects = TextEffects.Outline(new Color(10, 10, 30), 2f);
        return root;
    }

    protected override void Update()
    {
        var dt = Clock.UnscaledDeltaTime;
        if (dt <= 0f)
            return;
        var powered = MathF.Pow(dt, spikePower);
        if (_frameTime == 0f)
        {
            // The first frame seeds both means, so the figures start near the truth instead of far above it.
            _frameTime = dt;
            _frameTimePowered = powered;
        }
        var t = Math.Clamp(interpolation, 0f, 1f);
        _frameTime += (dt - _frameTime) * t;
        _frameTimePowered += (powered - _frameTimePowered) * t;
        if (text == null || systemService == null)
            return;
        text.Text = string.Format(CultureInfo.InvariantCulture, "AVG: {0:F1}\nSPK: {1:F1}\n{2:F0}x{3:F0} dpi={4}",
            1f / _frameTime, 1f / MathF.Pow(_frameTimePowered, 1f / spikePower), systemService.ScreenWidth, systemService.ScreenHeight, systemService.ScreenDpi);
    }
}
