using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening.Core;

namespace Volkara.Platform.Tweening;

/// <summary>
/// Runs the tweens of a runtime. Each frame, after the routines, it advances the game-time tweens by the
/// game delta and then the real-time tweens and delayed calls by the real delta; each physics step it
/// advances the fixed-step tweens by 0.02 s (so they follow the time scale in step-sized jumps). A
/// tween is first advanced by the first pass of its clock that begins after its creation, and reads
/// its start values then (after any delay). Tweens run in creation order.
/// <para>
/// Destroying a node kills the tweens linked to it (firing OnKill); inside a sequence only the linked
/// children die and the timeline goes on. Killed tweens go back to a pool at the end of a pass, so
/// running tweens allocate nothing per frame.
/// </para>
/// </summary>
public sealed partial class TweenManager : IFrameSystem, IFixedStepSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<TweenCore> _tweens = new();
    private readonly List<TweenCore> _killed = new();
    private readonly TweenPool _pool;
    private readonly Random _random = new();
    private Func<float, float, float> _randomRange;

    private TweenManager(GameRuntime runtime)
    {
        _runtime = runtime;
        _pool = new TweenPool(this);
        _randomRange = (min, max) => min + (max - min) * _random.NextSingle();
    }

    /// <summary>
    /// Creates the manager of <paramref name="runtime"/>: registers it as a service, as a frame system and
    /// as a fixed-step system (add the physics system first, so fixed-step tweens follow the physics
    /// step), and links it to node destruction.
    /// </summary>
    public static TweenManager Install(GameRuntime runtime)
    {
        var manager = new TweenManager(runtime);
        runtime.AddService(manager);
        runtime.AddFrameSystem(manager);
        runtime.AddFixedStepSystem(manager);
        runtime.NodeDestroyed += manager.OnNodeDestroyed;
        return manager;
    }

    /// <summary>
    /// The uniform draw shakes use, U[min, max] with both ends included (the runtime's random service
    /// draws reals so); replace the unseeded default with that service, or a scripted source in tests,
    /// to make shakes repeatable.
    /// </summary>
    public Func<float, float, float> RandomRange
    {
        get => _randomRange;
        set => _randomRange = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Tweens, sequences and delayed calls alive and run by the manager itself (not those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (!tween.IsKilled && tween.Parent == null)
                    count++;
            }
            return count;
        }
    }

    public void FrameStep(GameClock clock)
    {
        Step(TweenUpdate.Game, clock.DeltaTime);
        Step(TweenUpdate.Real, clock.UnscaledDeltaTime);
    }

    public void FixedStep(float fixedDeltaTime) => Step(TweenUpdate.Fixed, fixedDeltaTime);

    private void Step(TweenUpdate channel, float delta)
    {
        var count = _tweens.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (tween.UpdateChannel == channel && tween.Parent == null && tween.IsPlaying && !tween.IsKilled && !tween.IsComplete)
                    Advance(tween, delta);
            }
        }
        finally
        {
            Compact();
        }
    }

    /// <summary>A getter or setter that throws breaks only its own tween: it is logged and killed, and the pass goes on.</summary>
    private void Advance(TweenCore tween, float delta)
    {
        try
        {
            tween.Advance(delta);
        }
        catch (Exception exception) when (!_runtime.RethrowExceptions)
        {
            _runtime.Report(tween, exception);
            tween.Kill();
        }
    }

    /// <summary>
    /// Drops killed tweens (into the pool) and tweens now owned by a sequence, keeping the order. The pool
    /// is fed only after the pass: returning a sequence clears its children, and a child listed after its
    /// sequence (made in the same frame) would otherwise look like a live tween of its own.
    /// </summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent != null)
                continue;
            if (tween.IsKilled)
                _killed.Add(tween);
            else
                _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
        foreach (var tween in _killed)
            _pool.Return(tween);
        _killed.Clear();
    }

    private void OnNodeDestroyed(Node node)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent == null && !tween.IsKilled)
                tween.OnNodeDestroyed(node);
        }
    }
}
