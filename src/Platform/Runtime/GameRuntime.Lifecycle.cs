/*
 * Decides when components start, get their per-frame calls and are destroyed. Components call
 * Register and Unregister as they go live or stop; a new one waits in _pendingStarts until
 * RunPendingStarts, which Frame runs before each fixed step and before Update, and then joins the
 * lists for the calls its type overrides. Destroy just queues, and FlushDestroyQueue works the
 * queues off as the last step of Frame, while DestroyImmediate acts at once.
 */
namespace Volkara.Platform.Runtime;

public sealed partial class GameRuntime
{
    private static readonly Dictionary<Type, Overrides> OverridesByType = new();

    private readonly ComponentList _updates = new();
    private readonly ComponentList _fixedUpdates = new();
    private readonly ComponentList _lateUpdates = new();
    private readonly List<Component> _pendingStarts = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<Node> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();

    [Flags]
    private enum Overrides
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    /// <summary>Queues a node and its subtree for destruction at the end of this frame.</summary>
    public void Destroy(Node node)
    {
        if (node.IsDestroyPending || node.IsDestroyed)
            return;
        node.IsDestroyPending = true;
        _destroyQueue.Add(node);
    }

    /// <summary>Queues a single component for removal at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsDestroyed && !_componentDestroyQueue.Contains(component))
            _componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys a node and its subtree now: OnDisable and OnDestroy, then <see cref="NodeDestroyed"/> for each node.</summary>
    public void DestroyImmediate(Node node)
    {
        if (node.IsDestroyed)
            return;
        node.DetachFromParentForDestroy();
        DestroySubtree(node);
    }

    /// <summary>
    /// The component must be attached, since Node throws otherwise. Removal comes last, so
    /// OnDisable and OnDestroy run before the node lets go of it.
    /// </summary>
    public void DestroyImmediate(Component component)
    {
        if (component.IsDestroyed)
            return;
        component.DestroyNow(this);
        component.Node.RemoveComponent(component);
    }

    /// <summary>
    /// Components go from parent to child, but NodeDestroyed goes from child to parent: for A with
    /// child B the order is A's OnDestroy, B's OnDestroy, the event for B, then the event for A.
    /// </summary>
    private void DestroySubtree(Node node)
    {
        // Copies, because an OnDestroy may destroy a sibling or add to the lists it is iterated from.
        foreach (var component in node.Components.ToArray())
            component.DestroyNow(this);
        foreach (var child in node.Children.ToArray())
            DestroySubtree(child);
        node.MarkDestroyed();
        NodeDestroyed?.Invoke(node);
    }

    private void FlushDestroyQueue()
    {
        // Destroying may queue more (an OnDestroy that destroys another node); those go this frame too.
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
            DestroyImmediate(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++)
            DestroyImmediate(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    /// <summary>Called when a component becomes active and enabled.</summary>
    internal void Register(Component component)
    {
        // IsStarted outlives disabling, so a component enabled again skips Start and goes straight
        // back to its lists.
        if (component.IsStarted)
            AddToUpdateLists(component);
        else
            _pendingStarts.Add(component);
    }

    /// <summary>
    /// Absent entries are ignored, so the caller need not know which lists hold the component. One
    /// already copied to _startBatch stays there, and RunPendingStarts checks for that.
    /// </summary>
    internal void Unregister(Component component)
    {
        _pendingStarts.Remove(component);
        _updates.Remove(component);
        _fixedUpdates.Remove(component);
        _lateUpdates.Remove(component);
    }

    private void RunPendingStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            // Start may enable further components; they start in the next round of this loop.
            _startBatch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var component in _startBatch)
            {
                // An earlier Start in this batch may have disabled or destroyed the component. If
                // it was also enabled again, it is in _pendingStarts too, and IsStarted stops a
                // second Start in the next round.
                if (!component.IsActiveAndEnabled || component.IsStarted)
                    continue;
                // Set before the call, so a Start that disables and re-enables its own component
                // makes Register use the lists, not the pending queue.
                component.IsStarted = true;
                Invoke(component, static c => c.Start());
                if (component.IsActiveAndEnabled)
                    AddToUpdateLists(component);
            }
            _startBatch.Clear();
        }
    }

    private void AddToUpdateLists(Component component)
    {
        var overrides = OverridesOf(component.GetType());
        if ((overrides & Overrides.Update) != 0)
            _updates.Add(component);
        if ((overrides & Overrides.FixedUpdate) != 0)
            _fixedUpdates.Add(component);
        if ((overrides & Overrides.LateUpdate) != 0)
            _lateUpdates.Add(component);
    }

    private static Overrides OverridesOf(Type type)
    {
        lock (OverridesByType)
        {
            if (OverridesByType.TryGetValue(type, out var known))
                return known;
            // A type that overrides Update and LateUpdate gets 1 | 4 = 5; one that overrides none
            // of the three is cached as None and joins no list.
            var overrides = Overrides.None;
            if (IsOverridden(type, nameof(Component.Update)))
                overrides |= Overrides.Update;
            if (IsOverridden(type, nameof(Component.FixedUpdate)))
                overrides |= Overrides.FixedUpdate;
            if (IsOverridden(type, nameof(Component.LateUpdate)))
                overrides |= Overrides.LateUpdate;
            OverridesByType[type] = overrides;
            return overrides;
        }
    }

    private static bool IsOverridden(Type type, string method)
    {
        var info = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Component's, so a method that hides Update with new does not
        // count; the declaring type must be another, so an override inherited from a class in
        // between does.
        return info != null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
