using System.Diagnostics.CodeAnalysis;

namespace UIKit;

public partial class UITableView
{
    /// <summary>The cell loaded at <paramref name="index"/>, or null when that cell is not loaded.</summary>
    public UITableViewCell? GetLoadedCell(int index)
    {
        if (index < 0 || index >= _layout.holders.Count)
            throw new IndexOutOfRangeException("Index is less than 0 or more than count of cells.");
        return _layout.holders[index].loadedCell;
    }

    public T? GetLoadedCell<T>(int index) where T : UITableViewCell
    {
        var cell = GetLoadedCell(index);
        if (cell == null)
            return null;
        return cell as T ?? throw new ArgumentException(string.Format("Cell at index:{0} is not type of {1}", index, typeof(T)));
    }

    /// <summary>The loaded cell at <paramref name="index"/> when there is one of class <typeparamref name="T"/>; never fails.</summary>
    public bool TryGetLoadedCell<T>(int index, [NotNullWhen(true)] out T? result) where T : UITableViewCell
    {
        result = index >= 0 && index < _layout.holders.Count ? _layout.holders[index].loadedCell as T : null;
        return result != null;
    }

    /// <summary>The loaded cells, lazily and in no particular order; enumerating allocates nothing.</summary>
    public UITableViewLoadedCellSequence<UITableViewCell> GetAllLoadedCells() => LoadedCells.Sequence<UITableViewCell>(null);

    public UITableViewLoadedCellSequence<T> GetAllLoadedCells<T>() where T : UITableViewCell => LoadedCells.Sequence<T>(null);

    /// <summary>The loaded cells of class <typeparamref name="T"/> whose index satisfies <paramref name="condition"/>.</summary>
    public UITableViewLoadedCellSequence<T> GetAllLoadedCells<T>(Func<int, bool> condition) where T : UITableViewCell => LoadedCells.Sequence<T>(condition);

    /// <summary>Runs the delegate's appear call again for every loaded cell, so the owner can refresh them without a reload.</summary>
    public void RefreshAllLoadedCells()
    {
        var owner = @delegate ?? throw new InvalidOperationException("RefreshAllLoadedCells() needs a delegate.");
        LoadedCells.RefreshAll(owner);
    }
}
