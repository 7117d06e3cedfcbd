using System.Globalization;
using Orvel.RiruzUredav;
using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>
/// The revive offer over a fallen castle: a rewarded ad revives, the skip button or the end of the
/// ten-second countdown loses the level. It resolves exactly once: after the first path starts, no button
/// takes a press, and the countdown holds while the ad shows.
/// </summary>
public sealed partial class UIReviveView : UIView
{
    public sealed class Param
    {
        public Action? onRevive;
        public Action? onSkip;
    }

    private Label? _countDownText;
    private Image? _countDownImage;
    private RewardButtonBase? _rewardButton;
    private Button? _skipButton;
    private Node? _heart;
    private Tween _countDownTween;
    private Param? _param;
    private float _countDown;
    private bool _resolved;

    public float CountDownFrom { get; set; } = 10f;

    public float ShowSkipButtonFrom { get; set; } = 8f;

    public override void StartWith(object? param)
    {
        _param = param as Param;
        if (_skipButton != null)
            _skipButton.Clicked += OnClickSkip;
        _rewardButton?.Init(OnReceivedReward, null);
        _heart?.TweenScale(1.12f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        StartCountDown();
    }

    /// <summary>The countdown runs on game time, so it follows the battle's clock.</summary>
    public void StartCountDown()
    {
        _skipButton?.Node.SetActive(false);
        ShowCountDown(CountDownFrom);
        _countDownTween = Runtime.Tweens().To(() => _countDown, ShowCountDown, 0f, CountDownFrom)
            .SetEase(Ease.Linear).SetLink(Node).OnComplete(OnClickSkip);
    }

    public void OnClickSkip()
    {
        // The ad's own outcome decides while it shows; a skip then would resolve the offer twice.
        if (_rewardButton?.isShowing == true || !TryResolve())
            return;
        _param?.onSkip?.Invoke();
        Close();
    }

    public void OnReceivedReward()
    {
        if (!TryResolve())
            return;
        _param?.onRevive?.Invoke();
        Close();
    }

    protected override void Update()
    {
        if (_resolved || !_countDownTween.IsActive)
            return;
        var adShowing = _rewardButton?.isShowing == true;
        if (adShowing && _countDownTween.IsPlaying)
            _countDownTween.Pause();
        else if (!adShowing && !_countDownTween.IsPlaying)
            _countDownTween.Play();
    }

    private void ShowCountDown(float t)
    {
        _countDown = t;
        if (_countDownText != null)
            _countDownText.Text = ((int)MathF.Floor(t)).ToString(CultureInfo.InvariantCulture);
        if (_countDownImage != null)
            _countDownImage.FillAmount = CountDownFrom > 0f ? t / CountDownFrom : 0f;
        if (t <= ShowSkipButtonFrom)
            _skipButton?.Node.SetActive(true);
    }

    private bool TryResolve()
    {
        if (_resolved)
            return false;
        _resolved = true;
        _countDownTween.Kill();
        if (_skipButton != null)
            _skipButton.Interactable = false;
        if (_rewardButton?.Node.GetComponent<Button>() is { } rewardPress)
            rewardPress.Interactable = false;
        return true;
    }

    private void Close() => Runtime.GetService<IBattleServices>()?.viewController?.RemoveSubView<UIReviveView>(null);
}
