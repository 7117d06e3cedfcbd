/*
 * Keeps a node's components in the order they were added and finds them by type on the node, below
 * it or above it. Lookups test with a type pattern, so T may be a base class or interface, and
 * they pass over destroyed components. The tree searches repeat the single-node lookups along the
 * child and parent links.
 */
namespace Volkara.Platform.Runtime;

public sealed partial class Node
{
    private readonly List<Component> _components = new();

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a new component; on a live, active node it is awoken and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller, so authored fields can be set before it awakes.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added.");
        component.AttachTo(this);
        _components.Add(component);
        // Comes after the list holds the component, so code run by its awakening can already find
        // it through GetComponent.
        component.RefreshLiveState();
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>
    /// When this returns false, component is null despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing, which lets CollectComponentsInChildren gather a whole subtree into
    /// one list; a caller reusing a list empties it first.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>Pre-order search of this node and its descendants; inactive nodes only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A live inactive node ends its branch here. A detached node is never active in the
        // hierarchy, so without the IsLive test its subtree could not be searched.
        if (!includeInactive && !ActiveInHierarchy && IsLive)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        for (var i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectComponentsInChildren(results, includeInactive);
        return results;
    }

    public void CollectComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && IsLive)
            return;
        GetComponents(results);
        for (var i = 0; i < _children.Count; i++)
            _children[i].CollectComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts at this node, then climbs to the root; inactive nodes count too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node != null; node = node._parent)
        {
            var found = node.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }
}
