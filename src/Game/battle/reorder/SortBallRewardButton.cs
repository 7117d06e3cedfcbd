using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>
/// The sort button: free the first time (it bounces to be noticed), a rewarded ad after that (it carries
/// the ad marker); it glows while it can be pressed and a shine sweeps over it when the roster is long.
/// </summary>
public sealed class SortBallRewardButton : RewardButtonBase
{
    private const float BounceScale = 1.1f;
    private const float BounceHalfPeriod = 0.4f;
    private const float ShineSweep = 0.7f;
    private const float ShinePause = 1.1f;

    private Button? _button;
    private Tween _scaleAnimator;
    private Tween _tsuyaAnimator;
    private Node? _glow;
    private Node? _rewardRoot;
    private Node? _adCover;
    private Image? _shine;
    private float _shineTravel;
    private float _shineAlpha;
    private Vector3 _restScale = Vector3.One;
    private bool _useReward;
    private Action? _onFirstTap;
    private bool _showTsuya;

    public bool useReward => _useReward;

    public bool showTsuya => _showTsuya;

    public bool isBouncing => _scaleAnimator.IsActive;

    public bool isButtonEnabled => _button?.Interactable ?? false;

    /// <param name="adCover">Shown over the button while a press would need an ad and none is loaded.</param>
    /// <param name="shine">A highlight that sweeps <paramref name="shineTravel"/> units to the right, fading in and out so it never leaves the face.</param>
    public void SetParts(Button button, Node glow, Node rewardRoot, Node adCover, Image shine, float shineTravel)
    {
        (_button, _glow, _rewardRoot, _adCover, _shine, _shineTravel, _shineAlpha) = (button, glow, rewardRoot, adCover, shine, shineTravel, shine.Color.A / 255f);
        _restScale = Node.LocalScale;
        shine.Node.SetActive(false);
    }

    public void SetFirstUse(Action onFirstTap)
    {
        _useReward = false;
        _rewardRoot?.SetActive(false);
        SetBounce(true);
        _onFirstTap = onFirstTap;
    }

    public void SetUseReward()
    {
        _useReward = true;
        _rewardRoot?.SetActive(true);
        SetBounce(false);
    }

    public void SetButtonEnable(bool enable)
    {
        if (_button != null)
            _button.Interactable = enable;
        _glow?.SetActive(enable);
        SetBounce(enable && !_useReward);
    }

    public void SetTsuyaAnimation(bool enable)
    {
        _showTsuya = enable;
        if (_tsuyaAnimator.IsActive)
            _tsuyaAnimator.Kill();
        if (_shine == null)
            return;
        var shine = _shine;
        SetShine(shine, 0f);
        shine.Node.SetActive(enable);
        if (!enable)
            return;
        var progress = 0f;
        _tsuyaAnimator = Runtime.Tweens().Sequence()
            .Append(Runtime.Tweens().To(() => progress, p => SetShine(shine, progress = p), 1f, ShineSweep).SetEase(Ease.InOutSine))
            .AppendInterval(ShinePause)
            .AppendCallback(() => progress = 0f)
            .SetLoops(-1).SetLink(Node);
    }

    /// <summary>The shine at a point of its sweep: across the face, brightest in the middle.</summary>
    private void SetShine(Image shine, float progress)
    {
        var rect = shine.RectTransform;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = (progress - 0.5f) * _shineTravel };
        shine.Color = shine.Color with { A = (byte)(255f * _shineAlpha * MathF.Sin(MathF.PI * progress)) };
    }

    public override void OnTapRewardButton()
    {
        if (_button is { } button && !button.IsInteractable())
            return;
        if (_useReward)
            base.OnTapRewardButton();
        else
            _onFirstTap?.Invoke();
    }

    protected override void Update()
    {
        base.Update();
        _adCover?.SetActive(_useReward && !isRewardReady);
    }

    private void SetBounce(bool on)
    {
        if (on == _scaleAnimator.IsActive)
            return;
        if (!on)
        {
            _scaleAnimator.Kill();
            Node.LocalScale = _restScale;
            return;
        }
        Node.LocalScale = _restScale;
        _scaleAnimator = Node.TweenScale(_restScale * new Vector3(BounceScale, BounceScale, 1f), BounceHalfPeriod)
            .SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetLink(Node);
    }
}
