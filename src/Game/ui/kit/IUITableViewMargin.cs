namespace UIKit;

/// <summary>Empty space before and after each row.</summary>
public interface IUITableViewMargin
{
    float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex);

    float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex);
}
