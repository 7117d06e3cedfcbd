using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>A gentle breathing of a HUD element while it is shown, to draw the eye to it.</summary>
public sealed class HudPulse : Component
{
    private Vector3 _scale = Vector3.One;
    private Tween _loop;

    public float amount { get; set; } = 0.08f;

    public float period { get; set; } = 0.5f;

    protected override void Awake() => _scale = Node.LocalScale;

    protected override void OnEnable()
    {
        _loop.Kill();
        Node.LocalScale = _scale;
        _loop = Node.TweenScale(_scale * (1f + amount), period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(TweenUpdate.Real);
    }

    protected override void OnDisable()
    {
        _loop.Kill();
        Node.LocalScale = _scale;
    }
}
