/*
 * Feeds the table as a grid seven cells wide in which each row holds one level button and six
 * fillers. A cell index gives its row by division by seven and its column by the remainder, and
 * the level number is the row plus one. The table asks for a cell first, and the button is filled
 * with data only when it is about to appear.
 */
using UIKit;

public sealed partial class UILevelSelectView : IUIGridViewDataSource, IUITableViewMargin, IUITableViewDelegate
{
    private const float RowLength = 200f;
    private const float EndMargin = 200f;

    /// <summary>Seven cells for each level listed: the cleared ones and those beyond.</summary>
    public int NumberOfCellsInTableView(UITableView tableView) =>
        _levelSelectDataSource == null ? 0 : (_clearedMaxLevelNumber + _levelSelectDataSource.LevelSelectLevelNumberMoreThanClearedMaxLevel()) * CELL_NUMBER_PER_ROW;

    public int NumberOfColumnPerRow(UITableView grid, int rowIndex) => CELL_NUMBER_PER_ROW;

    public UITableViewCellAlignment AlignmentOfCellsAtLastRow(UITableView grid)
    {
        // With 103 levels there are 721 cells, and 720 / 42 is 17, an odd block, so the result is
        // RightOrTop; 99 levels give 692 / 42 = 16 and LeftOrBottom.
        var count = NumberOfCellsInTableView(grid);
        return (count - 1) / CELL_NUMBER_PER_SQUARE % 2 == 1 ? UITableViewCellAlignment.RightOrTop : UITableViewCellAlignment.LeftOrBottom;
    }

    public float LengthForCellInTableView(UITableView tableView, int index) => RowLength;

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => rowIndex == 0 ? EndMargin : 0f;

    /// <summary>
    /// Integer division gives the row count, so with 99 levels only row 98 gets the end margin.
    /// </summary>
    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) =>
        rowIndex == NumberOfCellsInTableView(tableView) / CELL_NUMBER_PER_ROW - 1 ? EndMargin : 0f;

    /// <summary>The column of the one level button in row <paramref name="row"/>: along the row in even blocks of six rows, back again in odd ones.</summary>
    public static int LevelColumnOfRow(int row)
    {
        // Rows 0 to 5 give columns 0 to 5, rows 6 to 11 give columns 6 down to 1, and row 12 is
        // back at column 0. The path therefore moves exactly one column per row, even at the
        // turns.
        var block = row / CELL_NUMBER_PER_COLUMN;
        var inBlock = row % CELL_NUMBER_PER_COLUMN;
        return block % 2 == 0 ? inBlock : CELL_NUMBER_PER_ROW - 1 - inBlock;
    }

    public static bool IsLevelCell(int index) => index % CELL_NUMBER_PER_ROW == LevelColumnOfRow(index / CELL_NUMBER_PER_ROW);

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => IsLevelCell(index)
        ? tableView.ReuseOrCreateCell<LevelSelectCell>(_levelCell)
        : tableView.ReuseOrCreateCell<UITableViewCell>(_emptyCell);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        // Fillers are not LevelSelectCell, so the lookup fails for them and they are left alone.
        if (_levelSelectDataSource is not { } source || !tableView.TryGetLoadedCell<LevelSelectCell>(index, out var cell))
            return;
        // Index 48 is row 6, column 6: level 7, with the flag true because 48 / 42 is 1.
        var level = index / CELL_NUMBER_PER_ROW + 1;
        var leftToRight = index / CELL_NUMBER_PER_SQUARE % 2 == 1;
        cell.UpdateData(level, _clearedMaxLevelNumber, source.LevelSelectStarNumberOfClearedLevel(level), source.LevelSelectRewardNumber(level), leftToRight, OnLevelClicked);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }
}
