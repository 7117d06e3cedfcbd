/*
 * Each Allows check returns true when a change may go ahead; otherwise it logs a warning and
 * returns false, so the caller skips the change without an exception. Invoke runs a tween's
 * callback and hands its exceptions to the runtime.
 */
using Volkara.Platform.Tweening.Core;

namespace Volkara.Platform.Tweening;

/// <summary>The checks behind refused calls, and the way callbacks run: a faulty callback is logged and the frame goes on.</summary>
public sealed partial class TweenManager
{
    internal bool AllowsTimingChange(TweenCore core)
    {
        if (!core.TimingLocked)
            return true;
        Warn($"{core}: timing can't change once the tween has started or been put into a sequence.");
        return false;
    }

    internal bool AllowsStartChange(TweenCore core)
    {
        if (!core.HasStarted)
            return true;
        Warn($"{core}: the start can't change once the tween has started.");
        return false;
    }

    internal bool AllowsControl(TweenCore core)
    {
        if (core.Parent == null)
            return true;
        Warn($"{core} is inside a sequence and is controlled through it.");
        return false;
    }

    internal void Warn(string message) => _runtime.Log.Warning(message);

    internal void Invoke(TweenCore source, Action callback)
    {
        try
        {
            // Report is called from the exception filter: true swallows the exception here, false
            // lets it travel on to the caller.
            callback();
        }
        catch (Exception exception) when (_runtime.Report(source, exception))
        {
        }
    }
}
