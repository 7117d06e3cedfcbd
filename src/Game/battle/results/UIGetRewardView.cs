using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// The reward summary between a result screen and the home screens: what the battle paid, on a golden
/// (or, after the bonus ad, a purple) background. OK leaves the battle for the home screen it names, once.
/// </summary>
// A screen of the application's, opened over the battle: it reaches the views and switches through its screen context.
public sealed partial class UIGetRewardView : UIView
{
    public const string Message = "You got rewards!";

    private RewardTableView _rewardTable = null!;
    private Label _msg = null!;
    private Sprite? _normalBackground;
    private Sprite? _bonusBackground;
    private Image _backgroundImage = null!;
    private Node _content = null!;
    private string _backSceneType = "";
    private bool _isLeaving;

    public RewardTableView rewardTable => _rewardTable;

    public string message => _msg.Text;

    public bool showsBonusBackground => _backgroundImage.Sprite == _bonusBackground && _bonusBackground != null;

    public string backSceneType => _backSceneType;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        _backSceneType = context.switches.StageSelectViewType;
        if (param is Param rewards)
        {
            _backgroundImage.Sprite = rewards.isBonus ? _bonusBackground : _normalBackground;
            _backSceneType = rewards.backSceneType;
            _rewardTable.ReloadData(rewards.rewards, ResultScene.RewardColumns);
        }
        _msg.Text = Message;
        context.popupService.PlayOpenAnimation(_content);
    }

    /// <summary>Changes to the home screen, with the footer when the game has one; a second press does nothing.</summary>
    public void OnOkButtonClicked()
    {
        if (_isLeaving)
            return;
        _isLeaving = NamedViews.GoHome(Runtime, _backSceneType, nameof(UIGetRewardView));
    }
}
