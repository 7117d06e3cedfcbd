using System.Collections;
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Routines;

namespace UIKit;

/// <summary>A table's animated scroll, linear in game time: at most one runs, as a routine on the table.</summary>
internal sealed class UITableViewAutoScroll(UITableView table, Action<Vector2> setListPosition)
{
    private Running? _running;

    /// <summary>A running scroll: from where to where, since when, for how long, and what to call at the end.</summary>
    private sealed class Running(float time, Action? onScrollingFinished, Vector2 from, Vector2 to, double startTime)
    {
        public readonly float time = time;
        public readonly Action? onScrollingFinished = onScrollingFinished;
        public readonly Vector2 from = from;
        public readonly Vector2 to = to;
        public readonly double startTime = startTime;
        public Routine? routine;
    }

    /// <summary>Scrolls from <paramref name="from"/> to <paramref name="to"/> in place of any scroll still running, which is dropped unannounced.</summary>
    public void Start(Vector2 from, Vector2 to, float time, Action? onScrollingFinished)
    {
        _running?.routine?.Stop();
        var scroll = new Running(time, onScrollingFinished, from, to, table.Clock.Time);
        _running = scroll;
        scroll.routine = table.StartRoutine(Run(scroll));
    }

    /// <summary>Stops a running scroll where it is and calls <paramref name="onScrollingFinished"/>; with none running, does nothing.</summary>
    public void Stop(Action? onScrollingFinished)
    {
        if (_running is not { } running)
            return;
        running.routine?.Stop();
        _running = null;
        onScrollingFinished?.Invoke();
    }

    private IEnumerator Run(Running scroll)
    {
        while (true)
        {
            yield return null;
            var t = (float)Math.Min((table.Clock.Time - scroll.startTime) / scroll.time, 1.0);
            setListPosition(scroll.from + (scroll.to - scroll.from) * Math.Max(t, 0f));
            if (t >= 1f - 1e-6f)
                break;
        }
        _running = null;
        scroll.onScrollingFinished?.Invoke();
    }
}
