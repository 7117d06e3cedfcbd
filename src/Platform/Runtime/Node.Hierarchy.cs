using Microsoft.Xna.Framework;

namespace Volkara.Platform.Runtime;

public sealed partial class Node
{
    /// <summary>
    /// Moves this node under <paramref name="parent"/> as its last child. A null parent means the
    /// runtime's root for a live node (a detached node stays detached). With
    /// <paramref name="worldPositionStays"/> the node keeps its world position, rotation and scale.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' is destroyed and cannot be moved.");
        parent ??= _runtime?.Root;
        if (parent == _parent)
            return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");

        var worldPosition = Position;
        var worldRotation = EulerAngles;
        var worldScale = LossyScale;

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            Position = worldPosition;
            EulerAngles = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        MarkTransformDirty();

        var runtime = parent?._runtime;
        if (runtime != _runtime)
            SetRuntime(runtime);
        RefreshActiveInHierarchy();
    }

    /// <summary>Sets the node's own active flag; components below it are enabled or disabled to match.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    private void SetRuntime(GameRuntime? runtime)
    {
        _runtime = runtime;
        foreach (var child in _children)
            child.SetRuntime(runtime);
    }

    internal void RefreshActiveInHierarchy()
    {
        var active = _activeSelf && _runtime != null && _parent is { ActiveInHierarchy: true } && !IsDestroyed;
        if (active == ActiveInHierarchy)
        {
            // Nothing changed here, so nothing changes below either.
            return;
        }
        ActiveInHierarchy = active;
        for (var i = 0; i < _components.Count; i++)
            _components[i].RefreshLiveState();
        for (var i = 0; i < _children.Count; i++)
            _children[i].RefreshActiveInHierarchy();
    }

    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroyPending = true;
        ActiveInHierarchy = false;
        _runtime = null;
    }
}
