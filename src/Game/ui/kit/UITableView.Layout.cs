/*
 * Turns row lengths and margins into positions, and positions into rectangles. `ResizeContent`
 * writes the layout into the holders and sizes the content; `RearrangeCell` reads both, so it must
 * run after it. Positions count from the top edge in a vertical list and from the right edge in a
 * horizontal one. Without a grid, each cell is a row of its own.
 */
using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    /// <summary>
    /// Lays the rows out one after another, each taking its upper margin, its length and its lower
    /// margin, and makes the content exactly as long as the list. Within a row every cell shares one
    /// position and length.
    /// </summary>
    private void ResizeContent(int numberOfCells)
    {
        var source = dataSource ?? throw NoDataSource();
        // Lengths and margins are asked for by row, not by cell. The caller must already have made
        // a holder for each cell.
        var rows = _columnPerRowInGrid?.Count ?? numberOfCells;
        var running = 0f;
        var next = 0;
        for (var row = 0; row < rows; row++)
        {
            var upper = NonNegative(marginDataSource?.LengthForUpperMarginInTableView(this, row) ?? 0f);
            var lower = NonNegative(marginDataSource?.LengthForLowerMarginInTableView(this, row) ?? 0f);
            var length = NonNegative(source.LengthForCellInTableView(this, row));
            // The last row may be short: with rows of 3 and 7 cells, the third row starts at 6 and
            // ends at min(9, 7) = 7.
            var end = Math.Min(next + (_columnPerRowInGrid?[row] ?? 1), numberOfCells);
            for (var column = 0; next < end; next++, column++)
            {
                var holder = _holders[next];
                holder.rowIndex = row;
                holder.columnIndex = column;
                holder.length = length;
                holder.upperMargin = upper;
                holder.lowerMargin = lower;
                holder.position = running + upper;
            }
            // Margins add up and do not collapse. With margins of 10 and 5 around a length of 100,
            // the first row sits at 10, the second at 125, and two rows make the content 230 long.
            running += upper + length + lower;
        }
        var content = Content;
        var size = content.Size;
        content.SetSize(IsVertical ? new Vector2(size.X, running) : new Vector2(running, size.Y));
    }

    /// <summary>Places a loaded cell on its row and column, from its own upper anchor corner and pivot.</summary>
    private void RearrangeCell(int index)
    {
        var holder = _holders[index];
        var rect = holder.loadedCell!.rectTransform;
        var contentSize = Content.Size;
        var (width, height) = (contentSize.X, contentSize.Y);
        var columns = _columnPerRowInGrid?[holder.rowIndex] ?? 1;
        var column = holder.columnIndex;
        var empty = 0;
        // Cell alignment concerns only the last row of a grid, the one that may have free places.
        if (_columnPerRowInGrid != null && holder.rowIndex == _columnPerRowInGrid.Count - 1)
        {
            switch (_cellAlignment)
            {
                case UITableViewCellAlignment.RightOrTop:
                    // Fills the row from the opposite side: with 3 columns, column 0 becomes 2 and
                    // column 1 stays.
                    column = columns - 1 - column;
                    break;
                case UITableViewCellAlignment.Center:
                    // Counts the free places after the last cell. One cell in 3 columns leaves 2,
                    // and with an anchor of 0.5 the formulas below shift it by half of that, one
                    // place, into the middle.
                    empty = columns - 1 - _holders[^1].columnIndex;
                    break;
                case UITableViewCellAlignment.LeftOrBottom:
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(_cellAlignment), _cellAlignment, null);
            }
        }
        var anchor = rect.AnchorMax;
        var pivot = rect.Pivot;
        Vector2 size, position;
        switch (_direction)
        {
            case UITableViewDirection.TopToBottom:
                size = new Vector2(width / columns, holder.length);
                // With anchor and pivot at 0.5, content 1,000 high and a cell 100 long at position
                // 200, y is 500 - 200 - 50 = 250, measured up from the content's centre.
                position = new Vector2(
                    (1f - pivot.X) * size.X + size.X * column - anchor.X * (width - empty * size.X),
                    height * anchor.Y - holder.position - (1f - pivot.Y) * size.Y);
                break;
            case UITableViewDirection.RightToLeft:
                size = new Vector2(holder.length, height / columns);
                // The same sum runs along x here, so a growing position moves cells leftwards from
                // the right edge, while columns run downwards.
                position = new Vector2(
                    width * anchor.X - holder.position - (1f - pivot.X) * size.X,
                    anchor.Y * (height - empty * size.Y) - size.Y * column - (1f - pivot.Y) * size.Y);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(direction), _direction, null);
        }
        rect.AnchoredPosition = position;
        var node = rect.Node;
        if (node.LocalPosition.Z != 0f)
            node.LocalPosition = new Vector3(node.LocalPosition.X, node.LocalPosition.Y, 0f);
        // Other cells keep their own size, though their position was worked out from the size of
        // their place in the layout.
        if (holder.loadedCell.isAutoResize)
            rect.SetSize(size);
    }

    private float ContentLength => IsVertical ? Content.Size.Y : Content.Size.X;

    private float ViewportLength => IsVertical ? Viewport.Size.Y : Viewport.Size.X;

    // A length that is negative, or not a number at all, takes no room.
    private static float NonNegative(float length) => length > 0f && float.IsFinite(length) ? length : 0f;
}
