using Microsoft.Xna.Framework;

namespace UIKit;

public partial class UITableView
{
    /// <summary>Asks for the lengths and margins again and places every loaded cell anew; the number of cells must not change.</summary>
    public void RearrangeData()
    {
        var source = dataSource ?? throw NoDataSource();
        var count = source.NumberOfCellsInTableView(this);
        if (count != _layout.holders.Count)
            throw new InvalidOperationException("Rearrange can not be called if count is changed");
        ResizeContent(count);
        ReloadCellsIfAny(alwaysRearrangeCell: true);
    }

    /// <summary><see cref="RearrangeData"/>, then the one loaded cell at <paramref name="index"/> is loaded afresh.</summary>
    public void ReloadDataAt(int index)
    {
        RearrangeData();
        if (!LoadedCells.IsLoaded(index))
            return;
        LoadedCells.Unload(index);
        LoadedCells.Load(index, alwaysRearrangeCell: false);
    }

    /// <summary>Takes in cells added at the end; the content grows away from its top (or right) edge, so the cells on screen stay put.</summary>
    public void AppendData()
    {
        var source = dataSource ?? throw NoDataSource();
        var count = source.NumberOfCellsInTableView(this);
        if (count < _layout.holders.Count)
            throw new InvalidOperationException("AppendData() can not be called if number of cells is decreased");
        if (_layout.isGrid)
            _layout.FetchColumnsPerRow(this, count);
        _layout.Resize(count);
        ResizeKeeping(count, keptEdge: Vector2.One);
        ReloadCellsIfAny(alwaysRearrangeCell: true);
    }

    /// <summary>Takes in cells added at the front; the content grows away from its bottom (or left) edge, so the cells on screen stay put.</summary>
    public void PrependData()
    {
        var source = dataSource ?? throw NoDataSource();
        var count = source.NumberOfCellsInTableView(this);
        if (count < _layout.holders.Count)
            throw new InvalidOperationException("PrependData() can not be called if number of cells is decreased.");
        if (_layout.isGrid)
            _layout.FetchColumnsPerRow(this, count);
        var added = count - _layout.holders.Count;
        _layout.holders.InsertRange(0, Enumerable.Range(0, added).Select(_ => new UITableViewCellHolder()));
        if (added > 0)
            LoadedCells.ShiftIndices(added);
        ResizeKeeping(count, keptEdge: Vector2.Zero);
        ReloadCellsIfAny(alwaysRearrangeCell: true);
    }

    /// <summary>Unloads every cell and empties the list. A grid keeps its rows until the next reload.</summary>
    public void UnloadData()
    {
        _ = dataSource ?? throw NoDataSource();
        LoadedCells.UnloadAll();
        _layout.holders.Clear();
        ResizeContent(0);
    }

    /// <summary>
    /// Runs the layout and moves the content so that the edges at <paramref name="keptEdge"/> (fractions
    /// of its size: 1 for the top and right edges, 0 for the bottom and left ones) stay where they were.
    /// </summary>
    private void ResizeKeeping(int count, Vector2 keptEdge)
    {
        var content = Content;
        var oldSize = content.Size;
        var oldPosition = content.AnchoredPosition;
        ResizeContent(count);
        content.AnchoredPosition = oldPosition + (content.Size - oldSize) * (content.Pivot - keptEdge);
    }

    private void ReloadCellsIfAny(bool alwaysRearrangeCell)
    {
        if (_layout.holders.Count > 0)
            ReloadCells(scrollRect.NormalizedPosition, alwaysRearrangeCell);
    }
}
