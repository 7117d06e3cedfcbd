using Microsoft.Xna.Framework;
using CellHolder = UIKit.UITableView.UITableViewCellHolder;

namespace UIKit;

/// <summary>
/// The rows of a table: each cell's place along the list (its row and column, length, margins and
/// position), a grid's columns per row and how its last row aligns, which cells meet a stretch of the
/// list, and where a cell's rectangle goes in the content.
/// </summary>
internal sealed class UITableViewLayout
{
    private List<int>? _columnPerRowInGrid;
    private List<int> _columnScratch = new();
    private UITableViewCellAlignment _cellAlignment;

    /// <summary>One per cell, in index order.</summary>
    public readonly List<CellHolder> holders = new();

    public bool isGrid => _columnPerRowInGrid != null;

    /// <summary>Keeps the last <paramref name="count"/> holders, or adds fresh ones at the end.</summary>
    public void Resize(int count)
    {
        if (holders.Count > count)
            holders.RemoveRange(0, holders.Count - count);
        while (holders.Count < count)
            holders.Add(new CellHolder());
    }

    /// <summary>
    /// A grid data source is asked for the columns of rows 0, 1, 2 and so on until they hold every
    /// cell. The answers are collected aside, so a bad one leaves the previous layout in place.
    /// </summary>
    public void FetchColumnsPerRow(UITableView table, int count)
    {
        if (table.dataSource is not IUIGridViewDataSource grid)
        {
            _columnPerRowInGrid = null;
            return;
        }
        var alignment = grid.AlignmentOfCellsAtLastRow(table);
        _columnScratch.Clear();
        for (var total = 0; total < count;)
        {
            var columns = grid.NumberOfColumnPerRow(table, _columnScratch.Count);
            if (columns < 1)
                throw new InvalidOperationException("Number of cells at row can not be less than 1!");
            _columnScratch.Add(columns);
            total += columns;
        }
        (_columnPerRowInGrid, _columnScratch) = (_columnScratch, _columnPerRowInGrid ?? new List<int>());
        _cellAlignment = alignment;
    }

    /// <summary>
    /// Lays the rows out one after another, each taking its upper margin, its length and its lower
    /// margin. Within a row every cell shares one position and length. Returns the list's whole length.
    /// </summary>
    public float Lay(UITableView table, IUITableViewDataSource source, int numberOfCells)
    {
        var margins = table.marginDataSource;
        var rows = _columnPerRowInGrid?.Count ?? numberOfCells;
        var running = 0f;
        var next = 0;
        for (var row = 0; row < rows; row++)
        {
            var upper = NonNegative(margins?.LengthForUpperMarginInTableView(table, row) ?? 0f);
            var lower = NonNegative(margins?.LengthForLowerMarginInTableView(table, row) ?? 0f);
            var length = NonNegative(source.LengthForCellInTableView(table, row));
            var end = Math.Min(next + (_columnPerRowInGrid?[row] ?? 1), numberOfCells);
            for (var column = 0; next < end; next++, column++)
            {
                var holder = holders[next];
                holder.rowIndex = row;
                holder.columnIndex = column;
                holder.length = length;
                holder.upperMargin = upper;
                holder.lowerMargin = lower;
                holder.position = running + upper;
            }
            running += upper + length + lower;
        }
        return running;
    }

    /// <summary>The cells from the one at <paramref name="leading"/> to the one at <paramref name="leading"/> + <paramref name="viewLength"/>; whole rows in a grid.</summary>
    public UITableView.Range VisibleRange(float leading, float viewLength)
    {
        var from = FindIndexOfCellAtPosition(leading);
        var to = FindIndexOfCellAtPosition(leading + viewLength);
        if (_columnPerRowInGrid != null)
        {
            from -= holders[from].columnIndex;
            var last = holders[to];
            to = Math.Min(to + _columnPerRowInGrid[last.rowIndex] - 1 - last.columnIndex, holders.Count - 1);
        }
        return new UITableView.Range(from, to);
    }

    /// <summary>The size and anchored position of the cell at <paramref name="index"/>, from its own upper anchor corner and pivot.</summary>
    public (Vector2 Size, Vector2 Position) Place(int index, Vector2 anchor, Vector2 pivot, Vector2 contentSize, UITableViewDirection direction)
    {
        var holder = holders[index];
        var (width, height) = (contentSize.X, contentSize.Y);
        var columns = _columnPerRowInGrid?[holder.rowIndex] ?? 1;
        var column = holder.columnIndex;
        var empty = 0;
        if (_columnPerRowInGrid != null && holder.rowIndex == _columnPerRowInGrid.Count - 1)
        {
            switch (_cellAlignment)
            {
                case UITableViewCellAlignment.RightOrTop:
                    column = columns - 1 - column;
                    break;
                case UITableViewCellAlignment.Center:
                    empty = columns - 1 - holders[^1].columnIndex;
                    break;
                case UITableViewCellAlignment.LeftOrBottom:
                    break;
                default:
                    throw new InvalidOperationException($"The table view knows no cell alignment {_cellAlignment}.");
            }
        }
        Vector2 size;
        switch (direction)
        {
            case UITableViewDirection.TopToBottom:
                size = new Vector2(width / columns, holder.length);
                return (size, new Vector2(
                    (1f - pivot.X) * size.X + size.X * column - anchor.X * (width - empty * size.X),
                    height * anchor.Y - holder.position - (1f - pivot.Y) * size.Y));
            case UITableViewDirection.RightToLeft:
                size = new Vector2(holder.length, height / columns);
                return (size, new Vector2(
                    width * anchor.X - holder.position - (1f - pivot.X) * size.X,
                    anchor.Y * (height - empty * size.Y) - size.Y * column - (1f - pivot.Y) * size.Y));
            default:
                throw new ArgumentOutOfRangeException(nameof(direction), direction, null);
        }
    }

    /// <summary>The last cell whose position is not beyond <paramref name="edge"/>, or 0; positions never decrease with the index.</summary>
    private int FindIndexOfCellAtPosition(float edge)
    {
        var lo = 0;
        var hi = holders.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (edge < holders[mid].position)
                hi = mid;
            else
                lo = mid + 1;
        }
        return Math.Max(0, lo - 1);
    }

    // A length that is negative, or not a number at all, takes no room.
    private static float NonNegative(float length) => length > 0f && float.IsFinite(length) ? length : 0f;
}
