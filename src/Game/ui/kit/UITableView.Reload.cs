using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    /// <summary>Full reload at the current scroll position: the content keeps its offset in the viewport.</summary>
    public void ReloadData() => ReloadDataInternal(null, null);

    /// <summary>Full reload, then a jump that places cell <paramref name="startIndex"/> as the other arguments say.</summary>
    public void ReloadData(int startIndex, UITableViewCellAlignment alignment = UITableViewCellAlignment.RightOrTop, bool withMargin = false, float displacement = 0f) =>
        ReloadDataInternal(new UITableViewCellLocation(startIndex, alignment, withMargin, displacement), null);

    public void ReloadData(UITableViewCellLocation location) => ReloadDataInternal(location, null);

    public void ReloadData(Vector2 normalizedPosition) => ReloadDataInternal(null, normalizedPosition);

    private void ReloadDataInternal(UITableViewCellLocation? startLocation, Vector2? startNormalizedPosition)
    {
        var source = dataSource ?? throw NoDataSource();
        if (startLocation is { index: < 0 })
            throw new IndexOutOfRangeException("Start index must be more than zero.");
        var count = source.NumberOfCellsInTableView(this);
        _layout.FetchColumnsPerRow(this, count);
        LoadedCells.UnloadAll();
        if (startLocation is { } location && location.index > count - 1)
            throw new IndexOutOfRangeException("Start index must be less than quantity of cell.");
        _layout.Resize(count);
        ResizeContent(count);
        if (count == 0)
            return;
        var scroll = scrollRect;
        if (startLocation is { } start)
        {
            ScrollToCellAt(start);
        }
        else if (startNormalizedPosition is { } requested)
        {
            // The scroll view ignores a coordinate that is not finite, so the cells follow where it stays.
            var current = scroll.NormalizedPosition;
            var position = new Vector2(float.IsFinite(requested.X) ? requested.X : current.X, float.IsFinite(requested.Y) ? requested.Y : current.Y);
            ReloadCells(position, alwaysRearrangeCell: false);
            scroll.NormalizedPosition = position;
        }
        else
        {
            _isReloaded = true;
            _normalizedPositionWhenReloaded = scroll.NormalizedPosition;
            ReloadCells(_normalizedPositionWhenReloaded, alwaysRearrangeCell: false);
        }
        _edges.Record(CalculateReachableStatus(scroll.NormalizedPosition));
    }
}
