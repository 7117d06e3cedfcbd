using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

/// <summary>
/// The physics world of a battle, over one Aether <see cref="World"/>. Each <see cref="Step"/>:
/// 1. gives colliders whose rigidbody was destroyed a static body of their own;
/// 2. per body: refreshes its layer filter, teleports it to its node when game code moved the node,
///    starts a kinematic <see cref="PhysicsBody2D.MovePosition"/>, applies the gravity-scale force;
/// 3. steps Aether, which only records contacts begun and ended (its world is locked meanwhile);
/// 4. writes the pose of every moved dynamic or kinematic body to its node;
/// 5. dispatches the recorded enter and exit events in the order they happened, then a stay for each
///    contact still touching that did not begin in this step, to the components of both nodes.
/// The world is unlocked during dispatch, so handlers may change anything.
/// <para>
/// The main world is made by <see cref="CreateMain"/> and stepped by the runtime; a world made with the
/// constructor (the aiming preview) is stepped by hand, holds bodies without nodes and so calls no
/// handler: its events are read from <see cref="LastStepEvents"/>. Aether keeps scratch state in
/// static fields, so every world must be stepped and queried on the same thread (the main one).
/// </para>
/// </summary>
public sealed partial class PhysicsWorld2D : IDisposable
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly World _aether;
    private readonly List<PhysicsBody2D> _bodies = new();
    private SolverIterations _iterations;
    private MainWorldSlot? _slot;
    private bool _busy;

    public PhysicsWorld2D(PhysicsLayers layers)
    {
        Layers = layers ?? throw new ArgumentNullException(nameof(layers));
        _aether = new World(DefaultGravity);
        _aether.ContactManager.BeginContact = OnBeginContact;
        _aether.ContactManager.EndContact = OnEndContact;
        // Aether's defaults, copied so that nobody's change to its global settings alters this world mid-battle.
        _iterations = new SolverIterations
        {
            VelocityIterations = nkast.Aether.Physics2D.Settings.VelocityIterations,
            PositionIterations = nkast.Aether.Physics2D.Settings.PositionIterations,
            TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations,
            TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
        _candidateCollector = CollectCandidate;
    }

    public PhysicsLayers Layers { get; }

    public Vector2 Gravity
    {
        get => _aether.Gravity;
        set => _aether.Gravity = value;
    }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Bytes allocated inside Aether's own steps so far (its continuous collision and solver allocate
    /// per step), so benchmarks and tests can tell them from the facade's, which should be none.
    /// </summary>
    public long AetherAllocatedBytes { get; private set; }

    /// <summary>Bodies in the world, those made by components and by code alike.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>
    /// Makes the runtime's main world: registered as the <see cref="PhysicsWorld2D"/> service, where
    /// components find it, and stepped in the runtime's fixed steps. A previous main world is disposed.
    /// The first call also fixes physics' place among the fixed-step systems, so make it before the
    /// fixed-step tweens are added; later calls (a world per battle) keep that place.
    /// </summary>
    public static PhysicsWorld2D CreateMain(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var layers = runtime.GetService<PhysicsLayers>();
        if (layers == null)
        {
            layers = new PhysicsLayers();
            runtime.AddService(layers);
        }
        var slot = runtime.GetService<MainWorldSlot>();
        if (slot == null)
        {
            slot = new MainWorldSlot();
            runtime.AddService(slot);
            runtime.AddFixedStepSystem(slot);
        }
        slot.World?.Dispose();
        var world = new PhysicsWorld2D(layers) { _slot = slot };
        slot.World = world;
        runtime.AddService(world);
        return world;
    }

    /// <summary>The runtime's main world, for components that are coming to life.</summary>
    internal static PhysicsWorld2D Require(GameRuntime runtime)
    {
        var world = runtime.GetService<PhysicsWorld2D>();
        if (world == null || world.IsDisposed)
            throw new InvalidOperationException("No physics world is running: call PhysicsWorld2D.CreateMain before physics components come to life.");
        return world;
    }

    /// <summary>Advances the world by <paramref name="dt"/> seconds and dispatches its contacts (see the class summary).</summary>
    public void Step(float dt)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (_busy)
            throw new InvalidOperationException("A physics world cannot be stepped from inside its own step or contact handlers.");
        if (!(dt > 0f) || !float.IsFinite(dt))
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "A physics step is a positive finite time.");
        _busy = true;
        try
        {
            ReattachOrphanColliders();
            var gravity = _aether.Gravity;
            for (var i = 0; i < _bodies.Count; i++)
                _bodies[i].BeforeStep(dt, gravity);
            _enteredThisStep.Clear();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            _aether.Step(dt, ref _iterations);
            AetherAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            for (var i = 0; i < _bodies.Count; i++)
                _bodies[i].AfterStep();
            DispatchContacts();
        }
        finally
        {
            _busy = false;
        }
    }

    /// <summary>
    /// Moves every body whose node game code has moved since the last step. Steps do it first anyway;
    /// queries call it, so a cast right after a tween moved an enemy sees the enemy where it is drawn.
    /// </summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].FollowNode();
    }

    /// <summary>Removes every body and lets go of the runtime; bodies and colliders left over stay out of physics.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        if (_slot?.World == this)
            _slot.World = null;
        foreach (var body in _bodies)
            body.ForgetShapes();
        _aether.Clear();
        foreach (var body in _bodies)
            body.Leave();
        _bodies.Clear();
        _pendingEvents.Clear();
        _lastEvents.Clear();
        _orphanColliders.Clear();
    }
}
