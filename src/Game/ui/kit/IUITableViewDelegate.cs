namespace UIKit;

/// <summary>Hears when cells come into view (to fill them with data) and when they are about to go.</summary>
public interface IUITableViewDelegate
{
    void CellAtIndexInTableViewWillAppear(UITableView tableView, int index);

    void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index);
}
