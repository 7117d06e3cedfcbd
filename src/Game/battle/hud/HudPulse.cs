using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>A gentle breathing of a HUD element while it is shown, to draw the eye to it.</summary>
public sealed class HudPulse : Component
{
    private const float Swell = 1.08f;
    private const float HalfBreath = 0.5f;

    private Vector3 _scale = Vector3.One;
    private Tween _loop;

    protected override void Awake() => _scale = Node.LocalScale;

    protected override void OnEnable()
    {
        _loop.Kill();
        Node.LocalScale = _scale;
        _loop = Node.TweenScale(_scale * Swell, HalfBreath).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(TweenUpdate.Real);
    }

    protected override void OnDisable()
    {
        _loop.Kill();
        Node.LocalScale = _scale;
    }
}
