using System.Globalization;
using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// Base of the clear and fail screens: the rewards a finished battle collected, opened over the battle.
/// The screen is left once, through the reward summary: after the first way out has started, the
/// other buttons take no more presses.
/// </summary>
// A screen of the application's, opened over the battle: like the other screens it reads the profile,
// services and switches through its screen context, as the battle does not.
public abstract class LevelResultViewBase : UIView
{
    /// <summary>What a finished battle hands its result screen, taken from the run state it ended with.</summary>
    public sealed class Param
    {
        public int levelNumber;
        public List<int> unlockedChara = new();
        public Dictionary<int, int> charaPiece = new();
        public int coin;
        public IReadOnlyList<MainGameData.CharaBallMeta> charaBallMetaList = [];

        /// <summary>The parameter of a run record; a later piece entry of a character replaces an earlier one.</summary>
        public static Param From(int levelNumber, MainGameData run)
        {
            var param = new Param
            {
                levelNumber = levelNumber,
                unlockedChara = [.. run.unlockedCharaIds],
                coin = run.coinReward,
                charaBallMetaList = [.. run.charaBallMetaList],
            };
            foreach (var entry in run.charaPieceAmounts)
                param.charaPiece[entry.charaId] = entry.amount;
            return param;
        }
    }

    private RewardTableView _rewardTable = null!;
    private Label _stageName = null!;
    private Image _mask = null!;
    private Node _content = null!;
    private Param? _param;
    private bool _isLeaving;

    public RewardTableView rewardTable => _rewardTable;

    public string stageNameText => _stageName.Text;

    /// <summary>Whether a way out of the screen has started; the screen then ignores its buttons.</summary>
    public bool isLeaving => _isLeaving;

    protected Param? param => _param;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        if (param is not Param result)
            return;
        _param = result;
        _stageName.Text = string.Format(CultureInfo.InvariantCulture, "Stage {0}", result.levelNumber);
        _rewardTable.ReloadData(result.unlockedChara, result.charaPiece, result.coin, ResultScene.RewardColumns, 1);
        context.popupService.PlayOpenAnimation(_content);
    }

    public void OnClickedBack() => LeaveThroughRewards(context.switches.StageSelectViewType, false, _rewardTable.rewards);

    /// <summary>The reward summary has opened over this screen, which now goes.</summary>
    public void OnShowGetReward()
    {
        _mask.Node.SetActive(false);
        context.viewController.RemoveSubView(GetType(), null);
    }

    /// <summary>Opens the reward summary that leads to <paramref name="backSceneType"/>, unless the screen is already being left.</summary>
    protected void LeaveThroughRewards(string backSceneType, bool isBonus, IReadOnlyList<RewardCell.Param> rewards)
    {
        if (!TryStartLeaving())
            return;
        var summary = new UIGetRewardView.Param(backSceneType, isBonus, [.. rewards]);
        context.viewController.AddSubView<UIGetRewardView>(summary, OnShowGetReward);
    }

    /// <summary>Claims the single way out; false when one has started already.</summary>
    private bool TryStartLeaving()
    {
        if (_isLeaving)
            return false;
        _isLeaving = true;
        foreach (var button in Node.GetComponentsInChildren<Button>())
            button.Interactable = false;
        return true;
    }

    /// <summary>The parts the scene template made.</summary>
    protected void SetParts(RewardTableView rewardTable, Label stageName, Image mask, Node content) =>
        (_rewardTable, _stageName, _mask, _content) = (rewardTable, stageName, mask, content);
}
