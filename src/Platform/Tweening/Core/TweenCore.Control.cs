using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tweening.Core;

internal abstract partial class TweenCore
{
    /// <summary>
    /// Jumps to the end, reading the start values first if the tween has not started, and fires every
    /// callback on the way (a sequence fires its own callbacks too, so no step of it is lost). An endless
    /// tween ends at the end of its current loop.
    /// </summary>
    internal void Complete()
    {
        if (IsKilled || IsComplete)
            return;
        if (Loops < 0)
            _completeAtLoops = (HasStarted ? _loop : 0) + 1;
        Goto(double.PositiveInfinity);
    }

    /// <summary>Ends the tween where it is: the handle goes stale and OnKill fires; a sequence's children die with it.</summary>
    internal void Kill()
    {
        if (IsKilled)
            return;
        IsKilled = true;
        Version++;
        ++_generation;
        KillChildren();
        var callback = KillCallback;
        KillCallback = null;
        if (callback != null)
            Manager.Invoke(this, callback);
    }

    protected virtual void KillChildren()
    {
    }

    /// <summary>Pauses at the very beginning (delay included) showing the start values; the tween stays alive.</summary>
    internal void Rewind()
    {
        if (IsKilled)
            return;
        IsPlaying = false;
        ResetTimeline();
    }

    internal void Restart()
    {
        Rewind();
        IsPlaying = !IsKilled;
    }

    /// <summary>Kills this tween, or the tweens inside it, when they are linked to a node being destroyed.</summary>
    internal virtual void OnNodeDestroyed(Node node)
    {
        if (Link == node)
            Kill();
    }
}
