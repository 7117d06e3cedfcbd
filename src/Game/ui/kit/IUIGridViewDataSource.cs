namespace UIKit;

/// <summary>A data source that lays its cells out as a grid with its own number of columns per row.</summary>
public interface IUIGridViewDataSource : IUITableViewDataSource
{
    /// <summary>The number of cells in row <paramref name="rowIndex"/>, at least 1.</summary>
    int NumberOfColumnPerRow(UITableView grid, int rowIndex);

    UITableViewCellAlignment AlignmentOfCellsAtLastRow(UITableView grid);
}
