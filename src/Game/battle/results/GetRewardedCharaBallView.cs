using Microsoft.Xna.Framework;
using Orvel.RiruzUredav;
using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.Tweening;
using Volkara.Platform.UI;

/// <summary>
/// The offer of a character's ball that a merge has just made: two balls of the level below fuse into it,
/// and watching a rewarded ad sends it flying to the pipe. It ends in exactly one of its two actions; once
/// either has begun (the ad included), no button takes another press.
/// </summary>
public sealed partial class GetRewardedCharaBallView : UIView, IUITableViewDataSource, IUITableViewDelegate, IUITableViewMargin
{
    private const float RowLength = 300f;
    private const float Margin = 5f;

    /// <summary>One offered ball: the character, its merge level, and where on the screen (canvas units, y up) it joins the pipe.</summary>
    public sealed record RewardCharaData(CharaMasterData.CharaData chara, int level, Vector2 screenPoint);

    public sealed class Param
    {
        public List<RewardCharaData> rewardCharaDataList = new();

        /// <summary>The art stages a ball icon climbs through, as the battle's rules have them.</summary>
        public required int charaMaxStage;
        public Action? onClickSkipButton;
        public Action? onReceivedRewardChara;
    }

    private Image? _background;
    private Button[] _disabledButtonsAfterGot = [];
    private Node[] _hiddenObjectsAfterGot = [];
    private RewardedBallMergeAnimation _animator = null!;
    private UITableView _rewardCharaTable = null!;
    private NodeTemplate _rewardCharaCellPrefab = null!;
    private GetRewardedCharaBallCell _beforeRewardedCharaLeft = null!;
    private GetRewardedCharaBallCell _beforeRewardedCharaRight = null!;
    private GetRewardedCharaBallCell _afterRewardedCharaCenter = null!;
    private RewardButtonBase _rewardButton = null!;
    private Param? _param;
    private int _curIndex;
    private float _mergeAnimationTime;
    private bool _resolved;

    public Param? param => _param;

    public bool isResolved => _resolved;

    public RewardButtonBase rewardButton => _rewardButton;

    public UITableView rewardCharaTable => _rewardCharaTable;

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        if (param is not Param offer)
        {
            OnClickSkipButton();
            return;
        }
        _param = offer;
        _rewardCharaTable.dataSource = this;
        _rewardCharaTable.@delegate = this;
        _rewardCharaTable.marginDataSource = this;
        _rewardCharaTable.ReloadData();
        _rewardButton.Init(OnReceivedRewardChara, null);
        _curIndex = 0;
        _mergeAnimationTime = 0f;
        // The first merge starts at once, so no frame shows the balls before it has set them up.
        StepMergeAnimation();
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _param?.rewardCharaDataList.Count ?? 0;

    public float LengthForCellInTableView(UITableView tableView, int index) => RowLength;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
        tableView.ReuseOrCreateCell<GetRewardedCharaBallCell>(_rewardCharaCellPrefab);

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => Margin;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => Margin;

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        if (_param == null || tableView.GetLoadedCell<GetRewardedCharaBallCell>(index) is not { } cell)
            return;
        var entry = _param.rewardCharaDataList[index];
        cell.UpdateData(entry.chara, entry.chara.GetLevelData(entry.level), _param.charaMaxStage, true);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    protected override void Update()
    {
        if (_param != null)
            StepMergeAnimation();
    }

    /// <summary>Per offered ball in turn, two balls of the level below merge into it; then the merge stops.</summary>
    private void StepMergeAnimation()
    {
        if (_mergeAnimationTime > 0f)
        {
            _mergeAnimationTime -= Clock.DeltaTime;
            return;
        }
        var list = _param!.rewardCharaDataList;
        if (_curIndex >= list.Count)
        {
            _animator.Enabled = false;
            _beforeRewardedCharaLeft.Node.SetActive(false);
            _beforeRewardedCharaRight.Node.SetActive(false);
            return;
        }
        var entry = list[_curIndex];
        _beforeRewardedCharaLeft.Node.SetActive(true);
        _beforeRewardedCharaRight.Node.SetActive(true);
        _beforeRewardedCharaLeft.UpdateData(entry.chara, entry.chara.GetLevelData(entry.level - 1), _param.charaMaxStage, false);
        _beforeRewardedCharaRight.UpdateData(entry.chara, entry.chara.GetLevelData(entry.level - 1), _param.charaMaxStage, false);
        _afterRewardedCharaCenter.UpdateData(entry.chara, entry.chara.GetLevelData(entry.level), _param.charaMaxStage, false);
        _animator.Enabled = true;
        _mergeAnimationTime = _animator.Play(RewardedBallMergeAnimation.Merge);
        _curIndex += 1;
    }

    public void OnClickSkipButton()
    {
        if (_resolved || _rewardButton is { isShowing: true })
            return;
        Resolve();
        _param?.onClickSkipButton?.Invoke();
        Close();
    }

    /// <summary>The ad was watched: the balls fly to their pipe places, the screen clears, then the balls join the roster.</summary>
    public void OnReceivedRewardChara()
    {
        if (_resolved)
            return;
        Resolve();
        var cells = _rewardCharaTable.GetAllLoadedCells<GetRewardedCharaBallCell>().OrderBy(cell => cell.index ?? 0).ToList();
        foreach (var button in _disabledButtonsAfterGot)
            button.Node.SetActive(false);
        var entries = _param?.rewardCharaDataList ?? [];
        Runtime.Tweens().Sequence()
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                for (var k = 0; k < cells.Count && k < entries.Count; k++)
                    cells[k].MoveTo(entries[k].screenPoint, 0.5f);
            })
            .AppendInterval(0.1f)
            .AppendCallback(() =>
            {
                if (_background != null)
                    _background.Color = Color.Transparent;
                foreach (var hidden in _hiddenObjectsAfterGot)
                    hidden.SetActive(false);
            })
            .AppendInterval(0.4f)
            .AppendCallback(() =>
            {
                _param?.onReceivedRewardChara?.Invoke();
                Close();
            })
            .SetLink(Node);
    }

    /// <summary>One path has begun: every button stops taking presses.</summary>
    private void Resolve()
    {
        _resolved = true;
        foreach (var button in _disabledButtonsAfterGot)
            button.Interactable = false;
    }

    private void Close() => Runtime.GetService<IBattleServices>()?.viewController?.RemoveSubView<GetRewardedCharaBallView>(null);
}
