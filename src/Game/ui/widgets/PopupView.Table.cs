/*
 * Feeds the popup's table from _cellTypes, the row list that StartWith fills before it assigns the
 * data source and reloads. An index is a position in that list, not a CellType value, because the
 * network row may be absent. Row heights, cell creation and filling all go through this lookup,
 * and the heights also settle the window's size, since StartWith sizes it to the table's content.
 */
using UIKit;

public sealed partial class PopupView : IUITableViewDataSource, IUITableViewDelegate
{
    private const string WifiIconReuseIdentifier = "wifi_icon_reuse_identifier";

    public int NumberOfCellsInTableView(UITableView tableView) => _cellTypes.Count;

    /// <summary>
    /// With a title, no network row and a message measuring 200, the rows are 150 + (200 + 120) +
    /// 120 = 590 units. Without a title the header shrinks to 40.
    /// </summary>
    public float LengthForCellInTableView(UITableView tableView, int index) => _cellTypes[index] switch
    {
        CellType.Header => string.IsNullOrEmpty(_param?.title) ? 40f : 150f,
        CellType.WifiIcon => 200f,
        CellType.TextBody => MeasureMessage() + PopupBodyCell.VerticalPadding,
        CellType.Footer => 120f,
        var other => throw new ArgumentOutOfRangeException(nameof(index), other, null),
    };

    public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => _cellTypes[index] switch
    {
        CellType.Header => tableView.ReuseOrCreateCell<PopupHeaderCell>(_headerCell),
        CellType.WifiIcon => tableView.ReuseOrCreateCell<UITableViewCell>(WifiIconReuseIdentifier, _wifiCell),
        CellType.TextBody => tableView.ReuseOrCreateCell<PopupBodyCell>(_bodyCell),
        CellType.Footer => tableView.ReuseOrCreateCell<PopupFooterCell>(_footerCell),
        var other => throw new ArgumentOutOfRangeException(nameof(index), other, null),
    };

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
    {
        // Not null here, as StartWith stores the param before it connects the table.
        var popup = _param!;
        switch (tableView.GetLoadedCell(index))
        {
            case PopupHeaderCell header:
                // The view's own handlers are passed, not the param's callbacks, so a press plays
                // the close animation first. They are never null, so in the footer the title alone
                // decides whether a button shows.
                header.UpdateData(popup.title, popup.hideLeftTopCancelButton, OnCancelButtonClicked);
                break;
            case PopupBodyCell body:
                body.UpdateData(popup.message, _fontAsset);
                break;
            case PopupFooterCell footer:
                footer.UpdateData(popup.okButtonTitle, popup.cancelButtonTitle, OnOkButtonClicked, OnCancelButtonClicked);
                break;
        }
    }

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
    {
    }

    /// <summary>The message's height wrapped at the width the body row gives it, in the popup's font.</summary>
    private float MeasureMessage()
    {
        // Font and width must match the body row's, or the measured height would not fit the
        // wrapped text; a view 880 wide gives 780.
        _textCalculator.Font = _fontAsset;
        _textCalculatorRect.SetSize(new Microsoft.Xna.Framework.Vector2(_scrollRect.Size.X - PopupBodyCell.HorizontalPadding, _textCalculatorRect.Size.Y));
        _textCalculator.Text = _param?.message ?? "";
        return _textCalculator.PreferredHeight;
    }
}
