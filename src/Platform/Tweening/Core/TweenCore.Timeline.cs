namespace Volkara.Platform.Tweening.Core;

internal abstract partial class TweenCore
{
    /// <summary>Seconds since the tween began, delay included.</summary>
    private double _time;

    /// <summary>The loop shown last.</summary>
    private int _loop;

    /// <summary>When completing an endless tween, the loop count it ends at; -1 otherwise.</summary>
    private int _completeAtLoops = -1;

    /// <summary>Grows whenever the playhead is moved from outside a running move, so a callback that
    /// completes, rewinds or kills the tween stops the move it was called from.</summary>
    private int _generation;

    internal int Generation => _generation;

    /// <summary>Advances a running tween by <paramref name="delta"/> seconds of its clock.</summary>
    internal void Advance(float delta) => Goto(_time + (double)delta * TimeScale);

    /// <summary>
    /// Moves the playhead to <paramref name="time"/> (seconds since the tween began, delay included).
    /// Forward moves fire the callbacks they pass: start once after the delay, then a step complete for
    /// every loop ended, update, and complete at the end; a completed tween the manager runs is then
    /// killed unless it was told to stay. Backward moves only show the values.
    /// </summary>
    internal void Goto(double time)
    {
        if (IsKilled)
            return;
        time = Math.Max(0, time);
        var generation = ++_generation;
        double previous;
        if (!HasStarted)
        {
            _time = time;
            if (time + Epsilon < Delay)
                return;
            HasStarted = true;
            Startup();
            if (!Fire(StartCallback, generation))
                return;
            previous = double.NegativeInfinity;
        }
        else
        {
            previous = _time;
        }

        var reachedEnd = time >= FullDuration - Epsilon;
        if (reachedEnd)
            time = FullDuration;
        if (time == previous)
            return;
        _time = time;
        if (time < previous)
        {
            ShowBackwards();
            return;
        }
        if (time + Epsilon < Delay)
            return;
        Locate(reachedEnd, out var loop, out var position);
        for (; _loop < loop; _loop++)
        {
            FinishLoop(_loop);
            if (Interrupted(generation) || !Fire(StepCompleteCallback, generation))
                return;
            BeginLoop(_loop + 1);
        }
        ApplyAt(position, loop);
        if (Interrupted(generation) || !Fire(UpdateCallback, generation) || !reachedEnd || IsComplete)
            return;
        IsComplete = true;
        if (!Fire(StepCompleteCallback, generation) || !Fire(CompleteCallback, generation))
            return;
        if (AutoKill && Parent == null)
            Kill();
    }

    /// <summary>Ends the current loop of a sequence before the next begins (tweens need nothing).</summary>
    protected virtual void FinishLoop(int loop)
    {
    }

    /// <summary>Prepares a new loop (a restarting sequence rewinds its children).</summary>
    protected virtual void BeginLoop(int loop)
    {
    }

    /// <summary>Shows the start values again, as at the first moment after the delay.</summary>
    protected virtual void ShowStart() => ApplyAt(0, 0);

    /// <summary>Back to the beginning, delay included, showing the start values if they were read.</summary>
    internal void ResetTimeline()
    {
        ++_generation;
        _time = 0;
        _loop = 0;
        _completeAtLoops = -1;
        IsComplete = false;
        if (HasStarted)
            ShowStart();
    }

    private void ShowBackwards()
    {
        IsComplete = false;
        if (_time + Epsilon < Delay)
        {
            _loop = 0;
            ShowStart();
            return;
        }
        Locate(false, out _loop, out var position);
        ApplyAt(position, _loop);
    }

    private void Locate(bool reachedEnd, out int loop, out double position)
    {
        if (reachedEnd)
        {
            loop = Math.Max(EffectiveLoops, 1) - 1;
            position = Duration;
            return;
        }
        var local = Math.Max(0, _time - Delay);
        if (Duration <= 0)
        {
            loop = 0;
            position = 0;
            return;
        }
        loop = (int)Math.Min(int.MaxValue - 1, Math.Floor((local + Epsilon) / Duration));
        position = Math.Max(0, local - loop * Duration);
    }

    /// <summary>Runs a callback; false when it killed the tween or moved its playhead, so the caller stops.</summary>
    protected bool Fire(Action? callback, int generation)
    {
        if (callback != null)
            Manager.Invoke(this, callback);
        return !Interrupted(generation);
    }

    /// <summary>True when, since a move began, the tween was killed or its playhead was moved by a callback.</summary>
    protected bool Interrupted(int generation) => IsKilled || generation != _generation;
}
