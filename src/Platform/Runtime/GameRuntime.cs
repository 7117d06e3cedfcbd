using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Runtime.Scenes;

namespace Volkara.Platform.Runtime;

/// <summary>
/// The scene runtime: the live tree, the clocks, the routines, the registered systems and the frame.
/// <para>
/// One frame, in order (<see cref="Frame"/>):
/// 1. input dispatch (<see cref="IInputSystem"/>);
/// 2. fixed steps of <see cref="GameClock.FixedDeltaTime"/> for the game time accumulated so far, each:
///    pending <c>Start</c> calls, <c>FixedUpdate</c>, then the <see cref="IFixedStepSystem"/>s in the
///    order added (physics with its buffered contact dispatch, then fixed-step tweens);
/// 3. pending <c>Start</c> calls, then <c>Update</c>;
/// 4. routines;
/// 5. the <see cref="IFrameSystem"/>s (tweens and delayed calls, game time then real time);
/// 6. <c>LateUpdate</c> (scroll views, layout);
/// 7. the destroy queue.
/// Drawing follows, driven by the host.
/// </para>
/// </summary>
public sealed partial class GameRuntime
{
    private readonly List<IInputSystem> _inputSystems = new();
    private readonly List<IFixedStepSystem> _fixedSystems = new();
    private readonly List<IFrameSystem> _frameSystems = new();
    private readonly Dictionary<Type, object> _services = new();
    private double _fixedAccumulator;

    public GameRuntime(ILog log, ResourceRegistry? resources = null)
    {
        Log = log;
        Resources = resources ?? new ResourceRegistry();
        Root = new Node(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
    }

    public ILog Log { get; }

    public GameClock Clock { get; } = new();

    public ResourceRegistry Resources { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    /// <summary>The live root; nodes attached below it are in the scene.</summary>
    public Node Root { get; }

    /// <summary>Raised for every node of a destroyed subtree, after its components' OnDestroy.</summary>
    public event Action<Node>? NodeDestroyed;

    /// <summary>
    /// When true, an exception thrown by a component callback or routine is rethrown after it is logged.
    /// The game logs and carries on; tests turn this on so a fault cannot hide in the log.
    /// </summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>
    /// Raised with every fault of a component callback or routine after it is logged, so a crash reporter
    /// can pass it on. A handler that throws is ignored: reporting must not turn one fault into two.
    /// </summary>
    public event Action<object, Exception>? FaultReported;

    /// <summary>Creates a live node under <paramref name="parent"/> (the root when null).</summary>
    public Node CreateNode(string name, Node? parent = null) => new(name, parent ?? Root);

    public void AddInputSystem(IInputSystem system) => _inputSystems.Add(system);

    public void AddFixedStepSystem(IFixedStepSystem system) => _fixedSystems.Add(system);

    public void AddFrameSystem(IFrameSystem system) => _frameSystems.Add(system);

    /// <summary>Registers a shared service of the runtime (the tween manager, the physics world) so components can find it.</summary>
    public void AddService<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>Disposes the disposable services, newest first, when a run ends; device textures must not outlive their device.</summary>
    public void DisposeServices()
    {
        foreach (var service in _services.Values.Reverse().Distinct().OfType<IDisposable>().ToList())
            service.Dispose();
        _services.Clear();
    }

    /// <summary>The service registered for <typeparamref name="T"/>, or null.</summary>
    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public void RemoveSystem(object system)
    {
        if (system is IInputSystem input)
            _inputSystems.Remove(input);
        if (system is IFixedStepSystem fixedStep)
            _fixedSystems.Remove(fixedStep);
        if (system is IFrameSystem frame)
            _frameSystems.Remove(frame);
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds (see the class summary for the order).</summary>
    public void Frame(float realDelta)
    {
        var gameDelta = Clock.BeginFrame(realDelta);

        for (var i = 0; i < _inputSystems.Count; i++)
            _inputSystems[i].DispatchInput();

        RunFixedSteps(gameDelta);

        RunPendingStarts();
        _updates.ForEach(this, static c => c.Update());

        Routines.Step();

        for (var i = 0; i < _frameSystems.Count; i++)
            _frameSystems[i].FrameStep(Clock);

        _lateUpdates.ForEach(this, static c => c.LateUpdate());

        FlushDestroyQueue();
    }

    private void RunFixedSteps(float gameDelta)
    {
        // A hair of tolerance so that 0.02 s accumulated from float frames still counts as one step.
        const double tolerance = 1e-7;
        _fixedAccumulator += gameDelta;
        while (_fixedAccumulator + tolerance >= GameClock.FixedDeltaTime)
        {
            _fixedAccumulator -= GameClock.FixedDeltaTime;
            Clock.InFixedStep = true;
            try
            {
                RunPendingStarts();
                _fixedUpdates.ForEach(this, static c => c.FixedUpdate());
                for (var i = 0; i < _fixedSystems.Count; i++)
                    _fixedSystems[i].FixedStep(GameClock.FixedDeltaTime);
                Clock.AdvanceFixed();
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }
        Clock.FixedStepBlend = (float)Math.Clamp(_fixedAccumulator / GameClock.FixedDeltaTime, 0d, 1d);
    }

    /// <summary>Runs a component callback; an exception is logged (and rethrown when asked) so one fault does not stop the frame.</summary>
    internal void Invoke(Component component, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception) when (Report(component, exception))
        {
        }
    }

    internal void Invoke(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception) when (Report(component, exception))
        {
        }
    }

    /// <summary>Logs a fault of <paramref name="source"/>; returns false (do not swallow) when exceptions are rethrown.</summary>
    internal bool Report(object source, Exception exception)
    {
        Log.Exception(exception, source.ToString());
        try
        {
            FaultReported?.Invoke(source, exception);
        }
        catch (Exception)
        {
            // See FaultReported.
        }
        return !RethrowExceptions;
    }
}
