namespace Volkara.Platform.Runtime;

/// <summary>
/// The components that receive one per-frame call. Removal leaves a hole that is compacted after the
/// pass, and additions during a pass wait for the next one, so a callback may create or destroy
/// anything without disturbing the pass in progress.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> _items = new();
    private readonly Dictionary<Component, int> _slots = new(ReferenceEqualityComparer.Instance);
    private bool _hasHoles;

    public int Count => _slots.Count;

    public void Add(Component component)
    {
        if (_slots.ContainsKey(component))
            return;
        _slots[component] = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!_slots.Remove(component, out var slot))
            return;
        _items[slot] = null;
        _hasHoles = true;
    }

    public void ForEach(GameRuntime runtime, Action<Component> call)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _items[i];
            if (component != null)
                runtime.Invoke(component, call);
        }
        Compact();
    }

    private void Compact()
    {
        if (!_hasHoles)
            return;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var component = _items[read];
            if (component == null)
                continue;
            _items[write] = component;
            _slots[component] = write;
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _hasHoles = false;
    }
}
