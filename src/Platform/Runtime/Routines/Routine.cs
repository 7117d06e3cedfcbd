using System.Collections;

namespace Volkara.Platform.Runtime.Routines;

/// <summary>
/// A stepwise routine: an <see cref="IEnumerator"/> advanced once per frame in the routine phase.
/// It may yield <c>null</c> (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// an <see cref="IYieldInstruction"/> (wait-until, wait-while, a tween's completion), another
/// <see cref="Routine"/> (wait for it to end) or a nested <see cref="IEnumerator"/>, which runs its first
/// step at once, in the same frame, and hands control back to this routine when it ends.
/// Anything else waits one frame.
/// </summary>
public sealed class Routine : IYieldInstruction
{
    private const double TimeTolerance = 1e-6;

    private readonly List<IEnumerator> _stack = new(2);
    private readonly RoutineScheduler _scheduler;
    private WaitKind _wait;
    private double _waitUntilTime;
    private object? _waitingOn;
    private int _lastStepFrame;

    private enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        Instruction,
    }

    internal Routine(RoutineScheduler scheduler, IEnumerator body, Component? owner)
    {
        _scheduler = scheduler;
        Owner = owner;
        _stack.Add(body);
    }

    /// <summary>The component the routine belongs to; it stops when that component is disabled or destroyed.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IYieldInstruction.KeepWaiting => IsRunning;

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _waitingOn = null;
    }

    internal bool IsWaitingOn(Routine other) => _wait == WaitKind.Instruction && _waitingOn == other;

    /// <summary>Advances the routine if what it waits for is done; at most one step per frame.</summary>
    internal void Advance()
    {
        if (!IsRunning || _lastStepFrame == _scheduler.Clock.FrameCount || IsWaiting())
            return;
        Run();
    }

    /// <summary>Runs the routine until it yields something that waits, or ends.</summary>
    internal void Run()
    {
        var clock = _scheduler.Clock;
        _lastStepFrame = clock.FrameCount;
        while (IsRunning)
        {
            var top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception) when (_scheduler.Report(this, exception))
            {
                Stop();
                return;
            }
            if (!IsRunning)
                return;
            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                {
                    Stop();
                    _scheduler.ResumeWaitersOf(this);
                    return;
                }
                continue;
            }
            if (!BeginWait(top.Current, clock))
                return;
        }
    }

    /// <summary>Takes a yielded value; returns true when the routine may go on in this same step.</summary>
    private bool BeginWait(object? yielded, GameClock clock)
    {
        _waitingOn = null;
        switch (yielded)
        {
            case IEnumerator nested:
                _stack.Add(nested);
                return true;
            case WaitForSeconds seconds:
                _wait = WaitKind.GameTime;
                _waitUntilTime = clock.Time + seconds.Seconds;
                return false;
            case WaitForSecondsRealtime seconds:
                _wait = WaitKind.RealTime;
                _waitUntilTime = clock.RealTime + seconds.Seconds;
                return false;
            case IYieldInstruction instruction when instruction != this:
                if (!instruction.KeepWaiting)
                    return true;
                _wait = WaitKind.Instruction;
                _waitingOn = instruction;
                return false;
            default:
                _wait = WaitKind.NextFrame;
                return false;
        }
    }

    private bool IsWaiting()
    {
        var clock = _scheduler.Clock;
        return _wait switch
        {
            WaitKind.GameTime => clock.Time + TimeTolerance < _waitUntilTime,
            WaitKind.RealTime => clock.RealTime + TimeTolerance < _waitUntilTime,
            WaitKind.Instruction => ((IYieldInstruction)_waitingOn!).KeepWaiting,
            _ => false,
        };
    }

    public override string ToString() => Owner == null ? "Routine" : $"Routine of {Owner}";
}
