using Microsoft.Xna.Framework;

namespace UIKit;

/// <summary>
/// A table's full reload: every cell unloaded, the rows laid out again and the cells loaded where the
/// list is to stand. A plain reload keeps the scroll position and watches it: when the position moves
/// afterwards, the cells for the new position are loaded.
/// </summary>
internal sealed class UITableViewFullReload(UITableView table, UITableViewLayout layout, UITableViewLoadedCells cells)
{
    private const float WatchThreshold = 9.9999994e-11f;

    private bool _isReloaded;
    private Vector2 _normalizedPositionWhenReloaded;

    public void Reload(UITableViewCellLocation? startLocation, Vector2? startNormalizedPosition)
    {
        var source = table.dataSource ?? throw UITableView.NoDataSource();
        if (startLocation is { index: < 0 })
            throw new IndexOutOfRangeException("Start index must be more than zero.");
        var count = source.NumberOfCellsInTableView(table);
        layout.FetchColumnsPerRow(table, count);
        cells.UnloadAll();
        if (startLocation is { } location && location.index > count - 1)
            throw new IndexOutOfRangeException("Start index must be less than quantity of cell.");
        layout.Resize(count);
        table.ResizeContent(count);
        if (count == 0)
            return;
        var scroll = table.scrollRect;
        if (startLocation is { } start)
        {
            table.ScrollToCellAt(start);
        }
        else if (startNormalizedPosition is { } requested)
        {
            // The scroll view ignores a coordinate that is not finite, so the cells follow where it stays.
            var current = scroll.NormalizedPosition;
            var position = new Vector2(float.IsFinite(requested.X) ? requested.X : current.X, float.IsFinite(requested.Y) ? requested.Y : current.Y);
            LoadCellsAt(position);
            scroll.NormalizedPosition = position;
        }
        else
        {
            _isReloaded = true;
            _normalizedPositionWhenReloaded = scroll.NormalizedPosition;
            LoadCellsAt(_normalizedPositionWhenReloaded);
        }
        table.RecordReachableStatus(scroll.NormalizedPosition);
    }

    /// <summary>The reload watch, once a frame: a position that moved since a plain reload loads the cells for it.</summary>
    public void Watch(Vector2 position)
    {
        if (!_isReloaded || layout.holders.Count == 0)
            return;
        if (Vector2.DistanceSquared(position, _normalizedPositionWhenReloaded) < WatchThreshold)
            return;
        _isReloaded = false;
        LoadCellsAt(position);
    }

    private void LoadCellsAt(Vector2 position) => cells.Reload(table.VisibleRangeAt(position), alwaysRearrangeCell: false);
}
