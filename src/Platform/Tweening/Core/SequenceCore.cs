using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tweening.Core;

/// <summary>
/// A timeline of child tweens and callbacks, kept sorted by start time (ties in the order added). The
/// sequence moves its children's playheads itself: a child reads its start values when the timeline
/// reaches it, its callbacks fire as it plays, and it never runs on its own clock. Its timeline is
/// linear (no ease).
/// </summary>
internal sealed partial class SequenceCore : TweenCore
{
    private SequenceItem[] _items = new SequenceItem[8];
    private int _count;

    /// <summary>Where <c>Join</c> places the next item: the start of the item added last.</summary>
    private double _joinPoint;

    /// <summary>The sequence time shown last; -1 before the first update of a loop, so callbacks at 0 fire.</summary>
    private double _playhead = -1;

    protected override string Kind => "Sequence";

    protected override void ApplyAt(double position, int loop) => MoveTo(IsBackwardLoop(loop) ? Duration - position : position);

    protected override void FinishLoop(int loop) => MoveTo(IsBackwardLoop(loop) ? 0 : Duration);

    protected override void BeginLoop(int loop)
    {
        if (LoopType != LoopType.Yoyo)
            ShowStart();
    }

    /// <summary>Rewinds the children in reverse order, so where two share a property the earliest start value shows.</summary>
    protected override void ShowStart()
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var item = ref _items[i];
            item.Fired = false;
            if (item.Tween is { HasStarted: true, IsKilled: false } child)
                child.ResetTimeline();
        }
        _playhead = -1;
    }

    private bool IsBackwardLoop(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>
    /// Moves the sequence time to <paramref name="target"/>: forwards, children in start order and the
    /// callbacks passed; backwards (a yoyo's return), children in reverse order and the callbacks passed
    /// on the way back. A callback exactly where the direction turns fires once, not twice.
    /// </summary>
    private void MoveTo(double target)
    {
        var generation = Generation;
        if (target >= _playhead)
        {
            for (var i = 0; i < _count; i++)
            {
                ref var item = ref _items[i];
                if (item.Start > target + Epsilon)
                    break;
                if (item.Tween is { } child)
                {
                    if (!child.IsKilled)
                        child.Goto(target - item.Start);
                }
                else if (!item.Fired)
                {
                    item.Fired = true;
                    if (item.Start > _playhead)
                        Manager.Invoke(this, item.Callback!);
                }
                if (Interrupted(generation))
                    return;
            }
        }
        else
        {
            for (var i = _count - 1; i >= 0; i--)
            {
                ref var item = ref _items[i];
                if (item.Tween is { } child)
                {
                    if (child is { HasStarted: true, IsKilled: false } && item.End > target)
                        child.Goto(Math.Max(0, target - item.Start));
                }
                else if (item.Fired && item.Start >= target - Epsilon)
                {
                    item.Fired = false;
                    if (item.Start < _playhead)
                        Manager.Invoke(this, item.Callback!);
                }
                if (Interrupted(generation))
                    return;
            }
        }
        _playhead = target;
    }

    protected override void KillChildren()
    {
        for (var i = 0; i < _count; i++)
            _items[i].Tween?.Kill();
    }

    internal override void OnNodeDestroyed(Node node)
    {
        base.OnNodeDestroyed(node);
        for (var i = 0; i < _count && !IsKilled; i++)
        {
            if (_items[i].Tween is { IsKilled: false } child)
                child.OnNodeDestroyed(node);
        }
    }

    /// <summary>Hands the children back to the pool; the sequence itself is being recycled.</summary>
    internal void ReleaseChildren(TweenPool pool)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_items[i].Tween is { } child)
                pool.Return(child);
            _items[i] = default;
        }
        _count = 0;
    }

    internal override void Clear()
    {
        base.Clear();
        _joinPoint = 0;
        _playhead = -1;
    }
}
