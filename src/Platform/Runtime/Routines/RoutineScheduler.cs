using System.Collections;

namespace Volkara.Platform.Runtime.Routines;

/// <summary>
/// Runs the runtime's routines in the routine phase of each frame, in the order they were started.
/// A routine started during the phase has already run its first step and waits for the next frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameRuntime _runtime;
    private readonly List<Routine> _routines = new();

    internal RoutineScheduler(GameRuntime runtime)
    {
        _runtime = runtime;
    }

    internal GameClock Clock => _runtime.Clock;

    public int Count => _routines.Count;

    /// <summary>Starts a routine, owned by <paramref name="owner"/> or by the runtime when null, and runs it up to its first yield.</summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        var routine = new Routine(this, body, owner);
        if (owner != null && (owner.IsDestroyed || !owner.Node.ActiveInHierarchy))
        {
            // As a routine on an inactive object would never be stepped, it does not start at all.
            _runtime.Log.Error($"Routine couldn't be started because '{owner.Node.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        routine.Run();
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    internal void Step()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
            _routines[i].Advance();
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>A routine that waits on one that just ended goes on at once, in the same frame.</summary>
    internal void ResumeWaitersOf(Routine finished)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.IsWaitingOn(finished))
                routine.Run();
        }
    }

    internal bool Report(Routine routine, Exception exception) => _runtime.Report(routine, exception);
}
