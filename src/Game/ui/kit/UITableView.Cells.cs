using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace UIKit;

public partial class UITableView
{
    /// <summary>Unloads the cells that left the visible range, re-places those that stay loaded out of view and loads the range.</summary>
    private void ReloadCells(Vector2 normalizedPosition, bool alwaysRearrangeCell)
    {
        var range = RecalculateVisibleRange(normalizedPosition);
        foreach (var (index, holder) in _loadedHolders)
        {
            if ((index < range.from || index > range.to) && holder.loadedCell?.lifeCycle != UITableViewCellLifeCycle.RecycleWhenReloaded)
            {
                UnloadCell(index);
                _swapper.Add(index);
            }
        }
        foreach (var index in _swapper)
            _loadedHolders.Remove(index);
        _swapper.Clear();
        foreach (var (index, holder) in _loadedHolders)
        {
            if ((index < range.from || index > range.to) && holder.loadedCell != null)
                RearrangeCell(index);
        }
        for (var index = range.from; index <= range.to; index++)
        {
            _loadedHolders[index] = _layout.holders[index];
            LoadCell(index, alwaysRearrangeCell);
        }
    }

    private void LoadCell(int index, bool alwaysRearrangeCell)
    {
        var holder = _layout.holders[index];
        if (holder.loadedCell != null)
        {
            if (alwaysRearrangeCell)
                RearrangeCell(index);
            return;
        }
        var cell = dataSource!.CellAtIndexInTableView(this, index)
            ?? throw new InvalidOperationException($"The data source gave no cell for index {index}.");
        holder.loadedCell = cell;
        var node = cell.Node;
        node.SetParent(Content.Node, worldPositionStays: false);
        node.LocalScale = Vector3.One;
        node.LocalEulerAngles = Vector3.Zero;
        RearrangeCell(index);
        node.SetActive(true);
        cell.index = index;
        @delegate?.CellAtIndexInTableViewWillAppear(this, index);
    }

    private void UnloadCell(int index)
    {
        var holder = _layout.holders[index];
        if (holder.loadedCell is not { } cell)
            return;
        @delegate?.CellAtIndexInTableViewDidDisappear(this, index);
        cell.index = null;
        switch (cell.lifeCycle)
        {
            case UITableViewCellLifeCycle.RecycleWhenDisappeared:
            case UITableViewCellLifeCycle.RecycleWhenReloaded:
                CellPool.Recycle(cell);
                break;
            default:
                // Hidden at once: the destruction itself waits for the end of the frame.
                cell.Node.SetActive(false);
                Runtime.Destroy(cell.Node);
                break;
        }
        holder.loadedCell = null;
    }

    private void UnloadAllCells()
    {
        foreach (var index in _loadedHolders.Keys)
            UnloadCell(index);
        _loadedHolders.Clear();
    }
}
