using System.Collections;
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Routines;

namespace UIKit;

public partial class UITableView
{
    private AutoScroll? _autoScroll;

    /// <summary>A running animated scroll: from where to where, since when, for how long, and what to call at the end.</summary>
    private sealed class AutoScroll(float time, Action? onScrollingFinished, Vector2 from, Vector2 to, double startTime)
    {
        public readonly float time = time;
        public readonly Action? onScrollingFinished = onScrollingFinished;
        public readonly Vector2 from = from;
        public readonly Vector2 to = to;
        public readonly double startTime = startTime;
        public Routine? routine;
    }

    /// <summary>Scrolls to a cell in <paramref name="time"/> seconds of game time, linearly; 0 jumps at once.</summary>
    public void ScrollToCellAt(int index, float time, UITableViewCellAlignment alignment = UITableViewCellAlignment.RightOrTop,
        bool withMargin = false, float displacement = 0f, Action? onScrollingFinished = null) =>
        ScrollToCellAt(new UITableViewCellLocation(index, alignment, withMargin, displacement), time, onScrollingFinished);

    /// <summary>
    /// Scrolls to a cell in <paramref name="time"/> seconds of game time. A scroll already running is
    /// stopped first, and <paramref name="onScrollingFinished"/> is called for it; it is called again
    /// when this scroll arrives. With a time of 0 the jump is immediate and the callback follows it.
    /// </summary>
    public void ScrollToCellAt(UITableViewCellLocation location, float time, Action? onScrollingFinished)
    {
        if (time < 0f)
            throw new ArgumentException("Time must be equal to or more than zero.");
        // Checked before a running scroll is stopped, so a bad index leaves the table as it was.
        CheckScrollTarget(location.index);
        if (MathF.Abs(time) < float.Epsilon * 8f)
        {
            ScrollToCellAt(location);
            onScrollingFinished?.Invoke();
            return;
        }
        StopAutoScroll(onScrollingFinished);
        var scroll = new AutoScroll(time, onScrollingFinished, scrollRect.NormalizedPosition, GetNormalizedPositionOfCellAt(location), Clock.Time);
        _autoScroll = scroll;
        scroll.routine = StartRoutine(CoAutoScroll(scroll));
    }

    /// <summary>Stops a running animated scroll where it is and calls <paramref name="onScrollingFinished"/>; with none running, does nothing.</summary>
    public void StopAutoScroll(Action? onScrollingFinished)
    {
        if (_autoScroll is not { } running)
            return;
        running.routine?.Stop();
        _autoScroll = null;
        onScrollingFinished?.Invoke();
    }

    private IEnumerator CoAutoScroll(AutoScroll scroll)
    {
        while (true)
        {
            yield return null;
            var t = (float)Math.Min((Clock.Time - scroll.startTime) / scroll.time, 1.0);
            SetListPosition(scroll.from + (scroll.to - scroll.from) * Math.Max(t, 0f));
            if (t >= 1f - 1e-6f)
                break;
        }
        _autoScroll = null;
        scroll.onScrollingFinished?.Invoke();
    }
}
