using UIKit;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

/// <summary>
/// The power-up screen's frame: the level it goes from and to, the progress bar and an empty list. Its
/// power-up button does nothing yet; its close button closes it (nothing else could).
/// </summary>
public sealed partial class UIPowerUpView : UIView, IUITableViewDataSource, IUITableViewMargin, IUITableViewDelegate
{
    private const float CellLength = 200f;
    private const float CellMargin = 5f;

    private UITableView _slimes = null!;
    private NodeTemplate _cell = null!;
    private Label _fromLv = null!;
    private Label _toLv = null!;
    private Label _expToNextLevel = null!;
    private Slider _lvSlider = null!;

    public int powerUpClicks { get; private set; }

    public int NumberOfCellsInTableView(UITableView tableView) => 0;

    public float LengthForCellInTableView(UITableView tableView, int index) => CellLength;

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => CellMargin;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => CellMargin;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
        tableView.ReuseOrCreateCell<SlimeSelectCell>(_cell.Name, _cell);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    public void OnCloseButtonClicked() => context.viewController.RemoveSubView<UIPowerUpView>(null);

    /// <summary>Counted only, so a held press can be seen to repeat; the power-up itself is not designed yet.</summary>
    public void OnPowerUpButtonClicked() => powerUpClicks++;

    protected override void Awake()
    {
        _slimes.dataSource = this;
        _slimes.marginDataSource = this;
        _slimes.@delegate = this;
    }
}
