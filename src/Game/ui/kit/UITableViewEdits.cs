using Microsoft.Xna.Framework;

namespace UIKit;

/// <summary>
/// A table's edits short of a full reload: cells added at the end or the front (the content grows away
/// from the edge the player sees, so the cells on screen stay put), lengths asked again for the same
/// cells, one cell loaded afresh, and the list emptied.
/// </summary>
internal sealed class UITableViewEdits(UITableView table, UITableViewLayout layout, UITableViewLoadedCells cells)
{
    public void Rearrange()
    {
        var count = CountOfCells();
        if (count != layout.holders.Count)
            throw new InvalidOperationException("Rearrange can not be called if count is changed");
        table.ResizeContent(count);
        ReloadCellsIfAny();
    }

    public void ReloadAt(int index)
    {
        Rearrange();
        if (!cells.IsLoaded(index))
            return;
        cells.Unload(index);
        cells.Load(index, alwaysRearrangeCell: false);
    }

    public void Append()
    {
        var count = CountOfGrownList("AppendData() can not be called if number of cells is decreased");
        layout.Resize(count);
        ResizeKeeping(count, keptEdge: Vector2.One);
        ReloadCellsIfAny();
    }

    public void Prepend()
    {
        var count = CountOfGrownList("PrependData() can not be called if number of cells is decreased.");
        var added = count - layout.holders.Count;
        layout.holders.InsertRange(0, Enumerable.Range(0, added).Select(_ => new UITableView.UITableViewCellHolder()));
        if (added > 0)
            cells.ShiftIndices(added);
        ResizeKeeping(count, keptEdge: Vector2.Zero);
        ReloadCellsIfAny();
    }

    public void Unload()
    {
        _ = table.dataSource ?? throw UITableView.NoDataSource();
        cells.UnloadAll();
        layout.holders.Clear();
        table.ResizeContent(0);
    }

    /// <summary>The new number of cells, which may only have grown; a grid asks for its rows again.</summary>
    private int CountOfGrownList(string decreasedMessage)
    {
        var count = CountOfCells();
        if (count < layout.holders.Count)
            throw new InvalidOperationException(decreasedMessage);
        if (layout.isGrid)
            layout.FetchColumnsPerRow(table, count);
        return count;
    }

    private int CountOfCells() => (table.dataSource ?? throw UITableView.NoDataSource()).NumberOfCellsInTableView(table);

    /// <summary>
    /// Runs the layout and moves the content so that the edges at <paramref name="keptEdge"/> (fractions
    /// of its size: 1 for the top and right edges, 0 for the bottom and left ones) stay where they were.
    /// </summary>
    private void ResizeKeeping(int count, Vector2 keptEdge)
    {
        var content = table.Content;
        var oldSize = content.Size;
        var oldPosition = content.AnchoredPosition;
        table.ResizeContent(count);
        content.AnchoredPosition = oldPosition + (content.Size - oldSize) * (content.Pivot - keptEdge);
    }

    // Every edit places the loaded cells anew, as their rows may have moved.
    private void ReloadCellsIfAny()
    {
        if (layout.holders.Count > 0)
            cells.Reload(table.VisibleRangeAt(table.scrollRect.NormalizedPosition), alwaysRearrangeCell: true);
    }
}
