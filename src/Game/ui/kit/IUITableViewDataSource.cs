namespace UIKit;

/// <summary>What a table shows: the number of cells, the length of each row and the cell for an index.</summary>
public interface IUITableViewDataSource
{
    /// <summary>The cell to show at <paramref name="index"/>, always made by the table's <c>ReuseOrCreateCell</c>, which owns it from then on.</summary>
    UITableViewCell CellAtIndexInTableView(UITableView tableView, int index);

    int NumberOfCellsInTableView(UITableView tableView);

    /// <summary>The length along the list of row <paramref name="index"/> (in a plain list a row is a cell).</summary>
    float LengthForCellInTableView(UITableView tableView, int index);
}
