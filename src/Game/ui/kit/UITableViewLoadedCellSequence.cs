/*
 * Filters a table's map of loaded cells down to those of one class, and by index when a condition
 * is given. The sequence holds only the map and the condition; each GetEnumerator call starts a
 * fresh walk, and MoveNext does the filtering one step at a time.
 */
using System.Collections;
using CellHolder = UIKit.UITableView.UITableViewCellHolder;

namespace UIKit;

/// <summary>
/// A lazy sequence of a table's loaded cells. Owners step their cells every frame, so a foreach
/// over it walks the table's own map without allocating. Reloading the table while walking it fails.
/// </summary>
public readonly struct UITableViewLoadedCellSequence<T> : IEnumerable<T> where T : UITableViewCell
{
    private readonly Dictionary<int, CellHolder> _loaded;
    private readonly Func<int, bool>? _condition;

    internal UITableViewLoadedCellSequence(Dictionary<int, CellHolder> loaded, Func<int, bool>? condition)
    {
        _loaded = loaded;
        _condition = condition;
    }

    /// <summary>
    /// A foreach binds to this overload and keeps the enumerator a struct; the two interface
    /// versions below box it.
    /// </summary>
    public Enumerator GetEnumerator() => new(_loaded.GetEnumerator(), _condition);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<T>
    {
        private Dictionary<int, CellHolder>.Enumerator _inner;
        private readonly Func<int, bool>? _condition;

        internal Enumerator(Dictionary<int, CellHolder>.Enumerator inner, Func<int, bool>? condition)
        {
            _inner = inner;
            _condition = condition;
            // Holds no cell until MoveNext first returns true.
            Current = null!;
        }

        public T Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (_inner.MoveNext())
            {
                var (index, holder) = _inner.Current;
                // A holder with no cell fails the type test, so the condition is asked only about
                // indices whose cell is a T.
                if (holder.loadedCell is T cell && (_condition == null || _condition(index)))
                {
                    Current = cell;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() => _inner.Dispose();
    }
}
