namespace Volkara.Platform.Tweening;

/// <summary>
/// Callbacks for every handle; each call replaces the previous callback of its kind. Order within an
/// update: start (once, after the delay), step complete for each loop ended, update, then at the end
/// step complete and complete; kill fires once when the tween dies, whatever the cause.
/// </summary>
public static class TweenCallbacks
{
    extension<T>(T tween) where T : struct, ITween
    {
        public T OnStart(Action? callback)
        {
            if (tween.Live is { } core)
                core.StartCallback = callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            if (tween.Live is { } core)
                core.UpdateCallback = callback;
            return tween;
        }

        public T OnStepComplete(Action? callback)
        {
            if (tween.Live is { } core)
                core.StepCompleteCallback = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            if (tween.Live is { } core)
                core.CompleteCallback = callback;
            return tween;
        }

        /// <summary>Fires when the tween dies: killed, completed (with auto-kill), its linked node destroyed, or its sequence gone.</summary>
        public T OnKill(Action? callback)
        {
            if (tween.Live is { } core)
                core.KillCallback = callback;
            return tween;
        }
    }
}
