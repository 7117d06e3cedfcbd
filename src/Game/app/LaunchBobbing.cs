using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>A gentle sway of a launch-screen picture around where it was laid out, in real time so it moves whatever the time scale.</summary>
public sealed class LaunchBobbing : Component
{
    public Vector2 amplitude = new(0f, 14f);
    public float periodSeconds = 2.4f;
    public float phase;

    private RectTransform? _rect;
    private Vector2 _rest;

    protected override void Awake()
    {
        _rect = Node.GetComponent<RectTransform>();
        _rest = _rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void Update()
    {
        if (_rect == null)
            return;
        var angle = MathHelper.TwoPi * ((float)(Clock.RealTime / periodSeconds) + phase);
        _rect.AnchoredPosition = _rest + amplitude * MathF.Sin(angle);
    }
}
