using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

/// <summary>
/// The on/off toggle of the vibration setting: each press flips it, shows the matching icon and reports
/// the new state (the owner stores it). Hidden, at scale 0, on a device without a vibrator.
/// </summary>
public sealed class VibrationButton : Component
{
    public const string ButtonName = "VibrationButton";

    public Node root = null!;
    public Button button = null!;
    public Image iconImage = null!;
    public Volkara.Platform.Rendering.Sprite? onSprite;
    public Volkara.Platform.Rendering.Sprite? offSprite;
    public Action<bool>? onChange;
    public bool on;

    private Label? _caption;

    /// <summary>Sets the state and what hears its changes; a second start replaces the first (the name follows the framework's).</summary>
    public void ManunalStart(bool initialState, bool visible, Action<bool>? onChange)
    {
        button.Clicked -= Flip;
        button.Clicked += Flip;
        on = initialState;
        root.LocalScale = visible ? Vector3.One : Vector3.Zero;
        this.onChange = onChange;
        Refresh();
    }

    private void Flip()
    {
        on = !on;
        Refresh();
        onChange?.Invoke(on);
    }

    private void Refresh()
    {
        iconImage.Sprite = on ? onSprite : offSprite;
        if (_caption != null)
            _caption.Text = on ? "Vibration ON" : "Vibration OFF";
    }

    /// <summary>A round switch with its caption, placed at <paramref name="position"/> on <paramref name="parent"/>.</summary>
    public static VibrationButton Build(Node parent, ArtAtlas? atlas, Vector2 position)
    {
        var rect = UiBuild.Rect(parent, ButtonName, position, new Vector2(116f));
        var icon = rect.Node.AddComponent<Image>();
        var toggle = rect.Node.AddComponent<VibrationButton>();
        toggle.root = rect.Node;
        toggle.button = rect.Node.AddComponent<Button>();
        toggle.iconImage = icon;
        toggle.onSprite = atlas?.Get(ArtNames.RoundButton("Green"));
        toggle.offSprite = atlas?.Get(ArtNames.RoundButton("Grey"));
        UiBuild.Image(rect.Node, ButtonName + "Icon", atlas?.Get(ArtNames.IconCheck), new Vector2(0f, 4f), new Vector2(64f)).RaycastTarget = false;
        toggle._caption = UiBuild.Label(rect.Node, ButtonName + "Caption", "", 30f, new Vector2(210f, 0f), new Vector2(280f, 44f), Color.White, TextAlignment.Left);
        toggle._caption.Effects = TextEffects.Outline(new Color(36, 24, 70), 3f);
        toggle.Refresh();
        return toggle;
    }
}
