using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;

namespace UIKit;

public partial class UITableView
{
    private readonly Dictionary<string, Queue<UITableViewCell>> _reusableCellQueues = new(StringComparer.Ordinal);
    private readonly Dictionary<NodeTemplate, TemplateCell> _templateCells = new();
    private Node? _cellsPool;

    /// <summary>What a template's cell is, learnt from a first copy that is kept for the next creation.</summary>
    private sealed class TemplateCell(string className, Node spare)
    {
        public readonly string className = className;
        public Node? spare = spare;
    }

    /// <summary>
    /// The oldest idle cell queued under <paramref name="reuseIdentifier"/>, or a new copy of
    /// <paramref name="prefab"/> when there is none. An idle cell keeps the settings it was created with.
    /// An idle cell of another class than <typeparamref name="T"/> stays in its queue and a new copy is made.
    /// </summary>
    public T ReuseOrCreateCell<T>(string reuseIdentifier, NodeTemplate prefab,
        UITableViewCellLifeCycle lifeCycle = UITableViewCellLifeCycle.RecycleWhenDisappeared, bool isAutoResize = true)
        where T : UITableViewCell
    {
        if (lifeCycle != UITableViewCellLifeCycle.DestroyWhenDisappeared)
        {
            if (!_reusableCellQueues.TryGetValue(reuseIdentifier, out var queue))
                _reusableCellQueues[reuseIdentifier] = new Queue<UITableViewCell>();
            else if (queue.Count > 0 && queue.Peek() is T)
                return (T)queue.Dequeue();
        }
        return CreateCell<T>(reuseIdentifier, prefab, lifeCycle, isAutoResize);
    }

    /// <summary>The same, queued under the namespace-qualified class name of the template's cell, so templates of one cell class share a queue.</summary>
    public T ReuseOrCreateCell<T>(NodeTemplate prefab,
        UITableViewCellLifeCycle lifeCycle = UITableViewCellLifeCycle.RecycleWhenDisappeared, bool isAutoResize = true)
        where T : UITableViewCell =>
        ReuseOrCreateCell<T>(CellClassOf(prefab).className, prefab, lifeCycle, isAutoResize);

    /// <summary>Destroys every idle cell; the queues stay, empty.</summary>
    public void DestroyCachedReusableCells()
    {
        foreach (var queue in _reusableCellQueues.Values)
        {
            while (queue.Count > 0)
                Runtime.Destroy(queue.Dequeue().Node);
        }
        foreach (var template in _templateCells.Values)
            template.spare = null;
    }

    private T CreateCell<T>(string reuseIdentifier, NodeTemplate prefab, UITableViewCellLifeCycle lifeCycle, bool isAutoResize)
        where T : UITableViewCell
    {
        var node = TakeSpare(prefab) ?? prefab.Build();
        var cell = node.GetComponent<T>()
            ?? throw new InvalidOperationException($"The cell template '{prefab.Name}' has no {typeof(T).Name} on its root.");
        cell.Initialize(reuseIdentifier, isAutoResize, lifeCycle);
        // A new copy waits hidden in the pool until the table places it.
        node.SetActive(false);
        node.SetParent(Pool, worldPositionStays: false);
        return cell;
    }

    private TemplateCell CellClassOf(NodeTemplate prefab)
    {
        if (_templateCells.TryGetValue(prefab, out var known))
            return known;
        // A built copy stays detached and asleep, so looking at it has no effect on the scene.
        var copy = prefab.Build();
        var cell = copy.GetComponent<UITableViewCell>()
            ?? throw new InvalidOperationException($"The cell template '{prefab.Name}' has no cell on its root.");
        known = new TemplateCell(cell.GetType().FullName!, copy);
        _templateCells[prefab] = known;
        return known;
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
