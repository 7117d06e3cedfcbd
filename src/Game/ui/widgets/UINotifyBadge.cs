using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// A red notification dot with a glow that breathes once a second while it is on. Its owner steps it
/// each frame; the component's node stays shown so the dot can be switched back on.
/// </summary>
public sealed class UINotifyBadge : Component
{
    public const float ANIMATION_DURATION = 1.0f;

    private bool _playOnAwake;
    private Image _glow = null!;
    private Node _root = null!;
    private FloatCurve _animationCurve = new([new(0f, 0.2f), new(0.5f, 1f), new(1f, 0.2f)], smooth: true);
    private bool _on;
    private float _animationTime = ANIMATION_DURATION;

    public bool on
    {
        get => _on;
        set
        {
            _on = value;
            _root.SetActive(value);
        }
    }

    public float glowAlpha => _glow.Color.A / 255f;

    internal static UINotifyBadge Build(UIBuilder ui, Node parent, Vector2 position, float size, bool playOnAwake = false)
    {
        var holder = UIBuilder.Rect("NotifyBadge", parent, new Vector2(size), position);
        var root = UIBuilder.Stretched("NotifyRoot", holder.Node);
        var glow = ui.Image(UIBuilder.Rect("NotifyGlow", root.Node, new Vector2(size * 2f)), ArtNames.NotifyGlow, Color.White);
        glow.RaycastTarget = false;
        ui.Image(UIBuilder.Stretched("NotifyDot", root.Node), ArtNames.NotifyDot, Color.White).RaycastTarget = false;
        // Made whole before it is added: on a shown parent it wakes at once.
        return holder.Node.AddComponent(new UINotifyBadge { _playOnAwake = playOnAwake, _root = root.Node, _glow = glow });
    }

    public void UpdateDeltaTime(float deltaTime)
    {
        if (!_on)
            return;
        _glow.Color = new Color(_glow.Color, _animationCurve.Evaluate(_animationTime));
        _animationTime -= deltaTime;
        if (_animationTime < 0f)
            _animationTime = ANIMATION_DURATION;
    }

    protected override void Awake() => on = _playOnAwake;
}
