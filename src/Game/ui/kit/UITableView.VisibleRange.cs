using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    /// <summary>The cells from the one at the viewport's leading edge to the one at its trailing edge; whole rows in a grid.</summary>
    private Range RecalculateVisibleRange(Vector2 normalizedPosition)
    {
        var contentLength = ContentLength;
        var viewLength = _ignoreCellLifeCycle ? contentLength : ViewportLength;
        var leading = (contentLength - viewLength) * (1f - (IsVertical ? normalizedPosition.Y : normalizedPosition.X));
        if (!float.IsFinite(leading))
            leading = 0f;
        var from = FindIndexOfCellAtPosition(leading);
        var to = FindIndexOfCellAtPosition(leading + viewLength);
        if (_columnPerRowInGrid != null)
        {
            from -= _holders[from].columnIndex;
            var last = _holders[to];
            to = Math.Min(to + _columnPerRowInGrid[last.rowIndex] - 1 - last.columnIndex, _holders.Count - 1);
        }
        return new Range(from, to);
    }

    /// <summary>The last cell whose position is not beyond <paramref name="edge"/>, or 0; positions never decrease with the index.</summary>
    private int FindIndexOfCellAtPosition(float edge)
    {
        var lo = 0;
        var hi = _holders.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (edge < _holders[mid].position)
                hi = mid;
            else
                lo = mid + 1;
        }
        return Math.Max(0, lo - 1);
    }
}
