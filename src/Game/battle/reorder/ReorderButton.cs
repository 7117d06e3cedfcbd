using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>The battle's reorder button: a rewarded button (or, the first time, a free one) that pulses for attention.</summary>
public sealed class ReorderButton : RewardButtonBase
{
    private const float PulseScale = 1.2f;
    private const float PulseHalfPeriod = 0.5f;

    private Button? _button;
    private Label? _restTurns;
    private Tween _tweener;

    public bool isButtonEnabled => _button?.Interactable ?? false;

    public bool isAnimating => _tweener.IsActive;

    public string restTurnsText => _restTurns?.Text ?? "";

    public void SetParts(Button button, Label restTurns) => (_button, _restTurns) = (button, restTurns);

    public void SetButtonEnable(bool enable)
    {
        if (_button != null)
            _button.Interactable = enable;
        if (_restTurns != null)
            _restTurns.Text = "";
    }

    public void SetAnimation(bool isShow)
    {
        if (!isShow)
        {
            if (!_tweener.IsActive)
                return;
            _tweener.Rewind();
            _tweener.Kill();
            return;
        }
        // Already pulsing: its current scale is mid-pulse, and a second pulse on top would grow the button.
        if (_tweener.IsActive)
            return;
        _tweener = Node.TweenScale(Node.LocalScale * new Vector3(PulseScale, PulseScale, 1f), PulseHalfPeriod)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(Node);
    }
}
