using Volkara.Platform.Runtime.Routines;

namespace Volkara.Platform.Tweening;

/// <summary>
/// State and control for every handle. A stale handle reads as inactive and ignores every call; a
/// tween inside a sequence is controlled through its sequence, so calls on it are refused with a warning.
/// </summary>
public static class TweenControls
{
    extension<T>(T tween) where T : struct, ITween
    {
        /// <summary>The tween is alive: not killed, and not completed with auto-kill.</summary>
        public bool IsActive => tween.Live != null;

        public bool IsPlaying => tween.Live is { IsPlaying: true, IsComplete: false };

        /// <summary>Reached its end; seen only in OnComplete or on a tween that does not auto-kill.</summary>
        public bool IsComplete => tween.Live is { IsComplete: true };

        /// <summary>Seconds of one loop (for a speed-based tween, known once it has started).</summary>
        public float Duration => tween.Live is { } core ? (float)core.Duration : 0f;

        /// <summary>Seconds of the delay and every loop; infinite for endless loops.</summary>
        public float FullDuration => tween.Live is { } core ? (float)core.FullDuration : 0f;

        /// <summary>Kills the tween where it stands (after jumping to the end when <paramref name="complete"/>); OnKill fires.</summary>
        public void Kill(bool complete = false)
        {
            if (tween.Live is not { } core || !core.Manager.AllowsControl(core))
                return;
            if (complete)
                core.Complete();
            core.Kill();
        }

        /// <summary>
        /// Jumps to the end and fires OnComplete (once); a sequence fires the callbacks it skips, so no step
        /// of it is lost. An endless tween ends at the end of its current loop.
        /// </summary>
        public void Complete()
        {
            if (tween.Live is { } core && core.Manager.AllowsControl(core))
                core.Complete();
        }

        /// <summary>Back to the very start, delay included, showing the start values, and paused; the tween stays alive.</summary>
        public void Rewind()
        {
            if (tween.Live is { } core && core.Manager.AllowsControl(core))
                core.Rewind();
        }

        /// <summary>Rewinds and plays again (OnStart does not fire again; the start values read first are kept).</summary>
        public void Restart()
        {
            if (tween.Live is { } core && core.Manager.AllowsControl(core))
                core.Restart();
        }

        public void Pause()
        {
            if (tween.Live is { } core && core.Manager.AllowsControl(core))
                core.IsPlaying = false;
        }

        public void Play()
        {
            if (tween.Live is { } core && core.Manager.AllowsControl(core))
                core.IsPlaying = true;
        }

        /// <summary>For a routine: <c>yield return tween.WaitForCompletion();</c> waits until the tween completes or dies.</summary>
        public IYieldInstruction WaitForCompletion() => tween;
    }
}
