using System.Collections;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

/// <summary>
/// The button behind every offer that pays for watching an ad. It stays covered until a rewarded ad is
/// loaded, shows the ad when pressed, asks for the next one, and runs the reward action only when the ad
/// service says the reward was earned. Each press resolves once: presses while its ad shows are ignored,
/// and afterwards the button is covered again until the next ad is loaded.
/// </summary>
public partial class RewardButtonBase : Component
{
    private Label? _buttonText;
    private Node? _disableRoot;
    private Action? _onReceivedReward;
    private bool _isRewardReady;
    private bool _showing;

    public bool isRewardReady => _isRewardReady;

    public bool isShowing => _showing;

    public Label? buttonText => _buttonText;

    /// <summary>The label and the cover the layout provides.</summary>
    public void SetLayout(Label? buttonText, Node? disableRoot)
    {
        _buttonText = buttonText;
        _disableRoot = disableRoot;
    }

    /// <summary>Keeps the reward action and, when given, a label text ("FREE", "GET {0}X" filled in); then covers the button.</summary>
    public void Init(Action onReceivedReward, string? textOverride)
    {
        if (!string.IsNullOrEmpty(textOverride) && _buttonText != null)
            _buttonText.Text = textOverride;
        _onReceivedReward = onReceivedReward;
        ResetButton();
    }

    public virtual void OnTapRewardButton()
    {
        if (_showing)
            return;
        StartRoutine(CoShowRewarded());
    }

    protected override void Awake()
    {
        if (Node.GetComponent<Button>() is { } button)
            button.Clicked += OnTapRewardButton;
        ResetButton();
    }

    protected override void Update()
    {
        if (!_isRewardReady && !_showing && SystemService?.RewardedReady == true)
        {
            _isRewardReady = true;
            _disableRoot?.SetActive(false);
        }
    }

    private SystemService? SystemService => Runtime.GetService<SystemService>();

    private IEnumerator CoShowRewarded()
    {
        var systemService = SystemService;
        if (systemService == null || !systemService.RewardedReady)
        {
            ResetButton();
            yield break;
        }
        _showing = true;
        yield return systemService.CoShowRewarded();
        systemService.LoadRewarded();
        if (systemService.LastRewardedReceived)
            _onReceivedReward?.Invoke();
        _showing = false;
        ResetButton();
    }

    private void ResetButton()
    {
        _isRewardReady = false;
        _disableRoot?.SetActive(true);
    }
}
