using Microsoft.Xna.Framework;
using CellHolder = UIKit.UITableView.UITableViewCellHolder;

namespace UIKit;

/// <summary>
/// The cells a table has loaded, by index: which holders have a cell on the content, loading a cell
/// from the data source and placing it, unloading one into the pool of idle cells (or destroying it),
/// and walking them for queries, hits and refreshes.
/// </summary>
internal sealed class UITableViewLoadedCells(UITableView table, UITableViewLayout layout)
{
    private readonly Dictionary<int, CellHolder> _loaded = new();
    private readonly List<int> _swapper = new();

    public IReadOnlyDictionary<int, CellHolder> holders => _loaded;

    /// <summary>Whether the cell at <paramref name="index"/> is loaded and has its cell.</summary>
    public bool IsLoaded(int index) => _loaded.ContainsKey(index) && layout.holders[index].loadedCell != null;

    public UITableViewLoadedCellSequence<T> Sequence<T>(Func<int, bool>? condition) where T : UITableViewCell => new(_loaded, condition);

    /// <summary>Unloads the cells that left <paramref name="range"/>, re-places those that stay loaded out of view and loads the range.</summary>
    public void Reload(UITableView.Range range, bool alwaysRearrangeCell)
    {
        foreach (var (index, holder) in _loaded)
        {
            if ((index < range.from || index > range.to) && holder.loadedCell?.lifeCycle != UITableViewCellLifeCycle.RecycleWhenReloaded)
            {
                Unload(index);
                _swapper.Add(index);
            }
        }
        foreach (var index in _swapper)
            _loaded.Remove(index);
        _swapper.Clear();
        foreach (var (index, holder) in _loaded)
        {
            if ((index < range.from || index > range.to) && holder.loadedCell != null)
                table.RearrangeCell(index);
        }
        for (var index = range.from; index <= range.to; index++)
        {
            _loaded[index] = layout.holders[index];
            Load(index, alwaysRearrangeCell);
        }
    }

    public void Load(int index, bool alwaysRearrangeCell)
    {
        var holder = layout.holders[index];
        if (holder.loadedCell != null)
        {
            if (alwaysRearrangeCell)
                table.RearrangeCell(index);
            return;
        }
        var cell = table.dataSource!.CellAtIndexInTableView(table, index)
            ?? throw new InvalidOperationException($"The data source gave no cell for index {index}.");
        holder.loadedCell = cell;
        var node = cell.Node;
        node.SetParent(table.Content.Node, worldPositionStays: false);
        node.LocalScale = Vector3.One;
        node.LocalEulerAngles = Vector3.Zero;
        table.RearrangeCell(index);
        node.SetActive(true);
        cell.index = index;
        table.@delegate?.CellAtIndexInTableViewWillAppear(table, index);
    }

    public void Unload(int index)
    {
        var holder = layout.holders[index];
        if (holder.loadedCell is not { } cell)
            return;
        table.@delegate?.CellAtIndexInTableViewDidDisappear(table, index);
        cell.index = null;
        switch (cell.lifeCycle)
        {
            case UITableViewCellLifeCycle.RecycleWhenDisappeared:
            case UITableViewCellLifeCycle.RecycleWhenReloaded:
                table.CellPool.Recycle(cell);
                break;
            default:
                // Hidden at once: the destruction itself waits for the end of the frame.
                cell.Node.SetActive(false);
                table.Runtime.Destroy(cell.Node);
                break;
        }
        holder.loadedCell = null;
    }

    public void UnloadAll()
    {
        foreach (var index in _loaded.Keys)
            Unload(index);
        _loaded.Clear();
    }

    /// <summary>Every loaded index i becomes i + <paramref name="added"/>, and so does its cell's own index.</summary>
    public void ShiftIndices(int added)
    {
        _swapper.AddRange(_loaded.Keys);
        _swapper.Sort();
        for (var i = _swapper.Count - 1; i >= 0; i--)
        {
            var index = _swapper[i];
            _loaded.Remove(index, out var holder);
            _loaded[index + added] = holder!;
            holder!.loadedCell?.index = index + added;
        }
        _swapper.Clear();
    }

    /// <summary>The first loaded cell whose world rectangle holds <paramref name="point"/> (left and bottom edges inside, right and top not).</summary>
    public bool TryHit(Vector2 point, out int index)
    {
        foreach (var (loaded, holder) in _loaded)
        {
            if (holder.loadedCell is { } cell && cell.worldRect.Contains(point))
            {
                index = loaded;
                return true;
            }
        }
        index = -1;
        return false;
    }

    /// <summary>Runs the delegate's appear call again for every loaded cell.</summary>
    public void RefreshAll(IUITableViewDelegate owner)
    {
        foreach (var (index, holder) in _loaded)
        {
            if (holder.loadedCell != null)
                owner.CellAtIndexInTableViewWillAppear(table, index);
        }
    }
}
