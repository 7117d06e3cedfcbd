/*
 * Answers the table's layout questions for the banner list from the two lists that ReloadData
 * fills: _cellParams has one entry per cell, and _columnNumberPerRow says how many of them each
 * row takes. The row counts must add up to the number of cells, or rows and cells drift apart. A
 * cell is first picked by its type and gets its data only when it is about to appear.
 */
using UIKit;

public sealed partial class GachaBannerTableView
{
    private const float RowMargin = 12f;

    public int NumberOfCellsInTableView(UITableView tableView) => _cellParams.Count;

    public int NumberOfColumnPerRow(UITableView grid, int rowIndex) => _columnNumberPerRow[rowIndex];

    public UITableViewCellAlignment AlignmentOfCellsAtLastRow(UITableView grid) => UITableViewCellAlignment.LeftOrBottom;

    /// <summary>A row is as long as its cells: a header's or a banner's.</summary>
    public float LengthForCellInTableView(UITableView tableView, int index) => RowLength(index);

    /// <summary>
    /// The first row takes the larger margin that ReloadData chose, 250 with a back button and 150
    /// without.
    /// </summary>
    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => rowIndex == 0 ? _headerMargin : RowMargin;

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => RowMargin;

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => _cellParams[index].cellType switch
    {
        CellType.Header => ReuseOrCreateCell<ShopSectionHeaderCell>(_labelCell),
        CellType.OneHalfBanner => ReuseOrCreateCell<GachaBannerOneHalfCell>(_oneHalfCell),
        _ => ReuseOrCreateCell<GachaBannerCell>(_wideCell),
    };

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        var param = _cellParams[index];
        var cell = GetLoadedCell(index);
        if (param.cellType == CellType.Header)
            (cell as ShopSectionHeaderCell)?.UpdateData(param.label);
        else if (cell is GachaBannerCell banner && param.gachaGroupData != null)
            banner.UpdateData(param.gachaGroupData, OnClickDrawGacha, OnClickGachaOddsDetail);
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    protected override void Update()
    {
        base.Update();
        foreach (var cell in GetAllLoadedCells())
            cell.UpdateDeltaTime(Clock.DeltaTime);
    }

    /// <summary>The length of the row that <paramref name="index"/> is in; a grid asks by row.</summary>
    private float RowLength(int rowIndex)
    {
        // Adds up the cells of the earlier rows to find this row's first cell: with rows of 1, 2
        // and 1, row 2 starts at cell 3. Cells sharing a row have equal lengths, so the first one
        // speaks for the row; a row past the end gets the banner length.
        var first = 0;
        for (var row = 0; row < rowIndex && row < _columnNumberPerRow.Count; row++)
            first += _columnNumberPerRow[row];
        return first < _cellParams.Count ? _cellParams[first].length : BannerLength;
    }
}
