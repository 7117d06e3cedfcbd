using System.Globalization;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// The weekly login bonus: seven days in a grid of two a row, the days already collected marked, today's
/// reward stamped, tomorrow's highlighted; then today's reward comes up in a panel. Closing the panel
/// hands the reward to the opener's data source, which grants it.
/// </summary>
public sealed partial class UILoginBonusView : UIView, IUIGridViewDataSource, IUITableViewMargin, IUITableViewDelegate
{
    public const int WEEKLY_DAY_COUNT = 7;
    public const int CELL_WIDTH = 200;
    public const float GotRewardAnimationWaitTime = 2.5f;

    private const int ColumnsPerRow = 2;
    private const float RewardPanelIconSide = 300f;

    private UITableView _table = null!;
    private NodeTemplate _loginRewardCell = null!;
    private NodeTemplate _lastDayRewardCell = null!;
    private Node _gotRewardObjectRoot = null!;
    private Label _gotQuantityText = null!;
    private Image _gotRewardIcon = null!;
    private Param? _param;
    private float _cellMargin;
    private float _gotRewardAnimationWaitTime;

    public sealed class Param
    {
        /// <summary>Today's day in the week, 0-based.</summary>
        public int userAccessedDayNumber;
        public ILoginBonusDataSource? @delegate;
    }

    public bool rewardPanelShown => _gotRewardObjectRoot.ActiveSelf;

    public string rewardPanelText => _gotQuantityText.Text;

    public UITableView table => _table;

    /// <summary>A reward's amount as the grid and the panel show it: the quantity, after the name when it has one.</summary>
    public static string QuantityText(LoginBonusMasterData.Reward reward) => string.IsNullOrEmpty(reward.name)
        ? string.Format(CultureInfo.InvariantCulture, "{0}", reward.quantity)
        : string.Format(CultureInfo.InvariantCulture, "{0} x {1}", reward.name, reward.quantity);

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        if (param is not Param given)
            return;
        _param = given;
        _table.ReloadData(0);
        _gotRewardAnimationWaitTime = GotRewardAnimationWaitTime;
    }

    public void OnCloseGotRewardClicked()
    {
        if (!_gotRewardObjectRoot.ActiveSelf)
            return;
        _gotRewardObjectRoot.SetActive(false);
        if (_param != null && TodayReward() is { } reward)
            _param.@delegate?.LoginBonusReceived(reward);
    }

    public void OnCloseLoginBonusClicked()
    {
        var closed = _param?.@delegate;
        context.viewController.RemoveSubView<UILoginBonusView>(() => closed?.LoginBonusClosed());
    }

    public int NumberOfCellsInTableView(UITableView tableView) => _param == null ? 0 : WEEKLY_DAY_COUNT;

    public int NumberOfColumnPerRow(UITableView grid, int rowIndex) => ColumnsPerRow;

    public UITableViewCellAlignment AlignmentOfCellsAtLastRow(UITableView grid) => UITableViewCellAlignment.Center;

    public float LengthForCellInTableView(UITableView tableView, int index) => CELL_WIDTH;

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => rowIndex == 0 ? _cellMargin : 0f;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => _cellMargin;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index)
    {
        var template = index == WEEKLY_DAY_COUNT - 1 ? _lastDayRewardCell : _loginRewardCell;
        return tableView.ReuseOrCreateCell<LoginBonusTableViewCell>(template.Name, template);
    }

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        if (_param != null)
            tableView.GetLoadedCell<LoginBonusTableViewCell>(index)?.UpdateData(index, _param.userAccessedDayNumber);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    protected override void Awake()
    {
        _table.marginDataSource = this;
        _table.@delegate = this;
        _table.dataSource = this;
        _cellMargin = (_table.Node.GetComponent<RectTransform>()!.SizeDelta.X - 800f) / 5f;
        _gotRewardObjectRoot.SetActive(false);
    }

    protected override void Update()
    {
        foreach (var cell in _table.GetAllLoadedCells<LoginBonusTableViewCell>())
            cell.UpdateDeltaTime(Clock.DeltaTime);
        // The panel comes up once: closing it must not bring it back (and hand the reward over again).
        if (_param == null || _gotRewardAnimationWaitTime <= 0f)
            return;
        _gotRewardAnimationWaitTime -= Clock.DeltaTime;
        if (_gotRewardAnimationWaitTime > 0f || TodayReward() is not { } reward)
            return;
        _gotQuantityText.Text = QuantityText(reward);
        _gotRewardIcon.Sprite = OverlayFrame.RewardSprite(Runtime.GetService<ArtAtlas>(), reward.sprite);
        // The icons are drawn for the small cells; the panel shows them large.
        OverlayFrame.FitNativeSize(_gotRewardIcon, RewardPanelIconSide);
        _gotRewardObjectRoot.SetActive(true);
    }

    private LoginBonusMasterData.Reward? TodayReward() => context.masterData?.loginBonus.Get(_param!.userAccessedDayNumber);
}
