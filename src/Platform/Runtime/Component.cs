using System.Collections;
using Volkara.Platform.Runtime.Routines;

namespace Volkara.Platform.Runtime;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Override the lifecycle calls you need; the runtime only
/// schedules <see cref="Update"/>, <see cref="FixedUpdate"/> and <see cref="LateUpdate"/> for types
/// that override them.
/// <para>
/// Order: <c>Awake</c> (once, when the node is first active in a live tree), <c>OnEnable</c>, then
/// <c>Start</c> before the first fixed step or update that follows; then per frame
/// <c>FixedUpdate</c> (per fixed step), <c>Update</c>, <c>LateUpdate</c>; <c>OnDisable</c> when the
/// component or its node stops being active (its routines stop with it); <c>OnDestroy</c> last.
/// </para>
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public GameRuntime Runtime => _node?.Runtime ?? throw new InvalidOperationException($"{GetType().Name} is not in a live scene.");

    public GameClock Clock => Runtime.Clock;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            RefreshLiveState();
        }
    }

    /// <summary>Enabled, on a node that is active in a live tree, and not destroyed.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsAwake { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsStarted { get; set; }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this component; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => _node?.Runtime?.Routines.StopAll(this);

    internal void AttachTo(Node node)
    {
        if (_node != null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_node.Name}'.");
        _node = node;
    }

    /// <summary>Brings the component's calls in line with its node's state: awake, enable or disable.</summary>
    internal void RefreshLiveState()
    {
        if (IsDestroyed || _node == null)
            return;
        var nodeActive = _node.ActiveInHierarchy;
        if (nodeActive && !IsAwake)
        {
            IsAwake = true;
            Invoke(static c => c.Awake());
            // Awake may have deactivated the node or disabled this component.
            nodeActive = _node.ActiveInHierarchy;
        }
        var shouldRun = nodeActive && _enabled && !IsDestroyed;
        if (shouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = shouldRun;
        var runtime = _node.Runtime!;
        if (shouldRun)
        {
            runtime.Register(this);
            Invoke(static c => c.OnEnable());
        }
        else
        {
            runtime.Unregister(this);
            runtime.Routines.StopAll(this);
            Invoke(static c => c.OnDisable());
        }
    }

    /// <summary>Runs the end of life: disable if running, then OnDestroy once.</summary>
    internal void DestroyNow(GameRuntime runtime)
    {
        if (IsDestroyed)
            return;
        if (IsActiveAndEnabled)
        {
            IsActiveAndEnabled = false;
            runtime.Unregister(this);
            runtime.Routines.StopAll(this);
            runtime.Invoke(this, static c => c.OnDisable());
        }
        IsDestroyed = true;
        if (IsAwake)
            runtime.Invoke(this, static c => c.OnDestroy());
    }

    // Static calls are cached delegates, so showing and hiding objects (recycled list cells) allocates nothing.
    private void Invoke(Action<Component> call) => _node!.Runtime!.Invoke(this, call);

    public override string ToString() => $"{GetType().Name} on {_node?.Name ?? "(none)"}";
}
