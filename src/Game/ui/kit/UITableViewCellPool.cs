using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;

namespace UIKit;

/// <summary>
/// A table's idle cells: a queue per reuse identifier, waiting hidden under one pool element, and what
/// each template's cell class is, learnt from a first copy that is kept for the next creation.
/// </summary>
internal sealed class UITableViewCellPool(Node pool)
{
    private readonly Dictionary<string, Queue<UITableViewCell>> _queues = new(StringComparer.Ordinal);
    private readonly Dictionary<NodeTemplate, TemplateCell> _templateCells = new();

    private sealed class TemplateCell(string className, Node spare)
    {
        public readonly string className = className;
        public Node? spare = spare;
    }

    /// <summary>
    /// The oldest idle cell queued under <paramref name="reuseIdentifier"/>, or a new copy of
    /// <paramref name="prefab"/> when there is none. An idle cell of another class than
    /// <typeparamref name="T"/> stays in its queue and a new copy is made.
    /// </summary>
    public T ReuseOrCreate<T>(string reuseIdentifier, NodeTemplate prefab, UITableViewCellLifeCycle lifeCycle, bool isAutoResize)
        where T : UITableViewCell
    {
        if (lifeCycle != UITableViewCellLifeCycle.DestroyWhenDisappeared)
        {
            if (!_queues.TryGetValue(reuseIdentifier, out var queue))
                _queues[reuseIdentifier] = new Queue<UITableViewCell>();
            else if (queue.Count > 0 && queue.Peek() is T)
                return (T)queue.Dequeue();
        }
        return Create<T>(reuseIdentifier, prefab, lifeCycle, isAutoResize);
    }

    /// <summary>The namespace-qualified class name of the template's cell.</summary>
    public string ClassNameOf(NodeTemplate prefab)
    {
        if (_templateCells.TryGetValue(prefab, out var known))
            return known.className;
        // A built copy stays detached and asleep, so looking at it has no effect on the scene.
        var copy = prefab.Build();
        var cell = copy.GetComponent<UITableViewCell>()
            ?? throw new InvalidOperationException($"The cell template '{prefab.Name}' has no cell on its root.");
        known = new TemplateCell(cell.GetType().FullName!, copy);
        _templateCells[prefab] = known;
        return known.className;
    }

    /// <summary>Queues a cell that left the table, hidden under the pool element.</summary>
    /// <exception cref="InvalidOperationException">The cell was not made through this pool.</exception>
    public void Recycle(UITableViewCell cell)
    {
        if (!_queues.TryGetValue(cell.reuseIdentifier, out var queue))
            throw new InvalidOperationException("Queue is not existing.");
        queue.Enqueue(cell);
        cell.Node.SetActive(false);
        cell.Node.SetParent(pool, worldPositionStays: false);
    }

    /// <summary>Destroys every idle cell; the queues stay, empty.</summary>
    public void DestroyIdleCells(GameRuntime runtime)
    {
        foreach (var queue in _queues.Values)
        {
            while (queue.Count > 0)
                runtime.Destroy(queue.Dequeue().Node);
        }
        foreach (var template in _templateCells.Values)
            template.spare = null;
    }

    private T Create<T>(string reuseIdentifier, NodeTemplate prefab, UITableViewCellLifeCycle lifeCycle, bool isAutoResize)
        where T : UITableViewCell
    {
        var node = TakeSpare(prefab) ?? prefab.Build();
        var cell = node.GetComponent<T>()
            ?? throw new InvalidOperationException($"The cell template '{prefab.Name}' has no {typeof(T).Name} on its root.");
        cell.Initialize(reuseIdentifier, isAutoResize, lifeCycle);
        // A new copy waits hidden in the pool until the table places it.
        node.SetActive(false);
        node.SetParent(pool, worldPositionStays: false);
        return cell;
    }

    private Node? TakeSpare(NodeTemplate prefab)
    {
        if (!_templateCells.TryGetValue(prefab, out var known) || known.spare == null)
            return null;
        var spare = known.spare;
        known.spare = null;
        return spare;
    }
}
