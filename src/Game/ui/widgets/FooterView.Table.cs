/*
 * Gives the table its cells from the tab parameters and passes a click on a cell to PressTab. The
 * length it reports is computed by StartWith before the table gets its data source.
 */
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.UI.Events;

public sealed partial class FooterView
{
    public int NumberOfCellsInTableView(UITableView tableView) => _cellParams.Length;

    public float LengthForCellInTableView(UITableView tableView, int index) => _cellLength;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell<FooterCell>(_cell);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        var tab = _cellParams[index];
        // Selection and lock are passed as values, so a change shows only once the cell is
        // refreshed; the lambda reads showBadge anew each time the cell asks.
        tableView.GetLoadedCell<FooterCell>(index)?.UpdateData(tab.title, tab.isSelected, tab.iconSprite, tab.locked, () => tab.showBadge);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    public Camera2D? TableViewCameraForInteractive(UITableView tableView) => null;

    public void TableViewOnPointerDownCellAt(UITableView tableView, int index, PointerEventData eventData)
    {
    }

    public void TableViewOnPointerClickCellAt(UITableView tableView, int index, PointerEventData eventData) => PressTab(index);

    public void TableViewOnPointerUpCellAt(UITableView tableView, int index, PointerEventData eventData)
    {
    }
}
