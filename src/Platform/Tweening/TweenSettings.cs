using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tweening;

/// <summary>
/// Chained settings for every handle. Timing settings (delay, loops, speed, update) are fixed once the
/// tween has started or been put into a sequence, and start settings (relative, From) once it has
/// started; later calls are refused with a warning. Calls on a stale handle do nothing.
/// </summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : struct, ITween
    {
        /// <summary>The curve; the default is <see cref="Ease.OutQuad"/>. Sequences, punches and shakes keep their own.</summary>
        public T SetEase(Ease ease)
        {
            if (tween.Live is { } core)
                core.Ease = ease;
            return tween;
        }

        /// <summary>The curve with its Back overshoot (Elastic amplitude, Flash count) and Elastic period (see <see cref="Eases"/>).</summary>
        public T SetEase(Ease ease, float overshoot, float period = 0f)
        {
            if (tween.Live is { } core)
            {
                core.Ease = ease;
                core.Overshoot = overshoot;
                core.Period = period;
            }
            return tween;
        }

        /// <summary>Seconds before the tween starts and reads its start values; a frame that ends the delay carries its overshoot into the tween.</summary>
        public T SetDelay(float seconds)
        {
            if (tween.Live is { } core && core.Manager.AllowsTimingChange(core))
                core.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
            return tween;
        }

        /// <summary>Plays <paramref name="loops"/> times (-1 for ever; anything else below 1 counts as 1).</summary>
        public T SetLoops(int loops, LoopType type = LoopType.Restart)
        {
            if (tween.Live is { } core && core.Manager.AllowsTimingChange(core))
            {
                core.Loops = loops == -1 ? -1 : Math.Max(1, loops);
                core.LoopType = type;
            }
            return tween;
        }

        /// <summary>The target is an offset added to the start value read at startup.</summary>
        public T SetRelative(bool relative = true)
        {
            if (tween.Live is { } core && core.Manager.AllowsStartChange(core))
                core.IsRelative = relative;
            return tween;
        }

        /// <summary>The duration given at creation is a speed in units per second; the time follows from the distance at startup. Value tweens only, outside sequences.</summary>
        public T SetSpeedBased()
        {
            if (tween.Live is not { } core || !core.Manager.AllowsTimingChange(core))
                return tween;
            if (core.SupportsSpeed)
                core.IsSpeedBased = true;
            else
                core.Manager.Warn($"{core} can't be speed-based.");
            return tween;
        }

        /// <summary>The clock the tween runs on (ignored inside a sequence, which drives its children).</summary>
        public T SetUpdate(TweenUpdate update)
        {
            if (tween.Live is { } core && core.Manager.AllowsTimingChange(core))
                core.UpdateChannel = update;
            return tween;
        }

        /// <summary>Multiplies the tween's clock; negative or non-finite values are ignored.</summary>
        public T SetTimeScale(float scale)
        {
            if (tween.Live is { } core && float.IsFinite(scale) && scale >= 0f)
                core.TimeScale = scale;
            return tween;
        }

        /// <summary>Whether the tween dies on completion (the default). One that stays can be rewound and restarted.</summary>
        public T SetAutoKill(bool autoKill)
        {
            if (tween.Live is { } core)
                core.AutoKill = autoKill;
            return tween;
        }

        /// <summary>Kills the tween (firing OnKill) when <paramref name="node"/> is destroyed. Node shortcuts link to their node already.</summary>
        public T SetLink(Node node)
        {
            if (tween.Live is { } core)
                core.Link = node;
            return tween;
        }

        /// <summary>Links to the component's node (see <see cref="SetLink(T, Node)"/>).</summary>
        public T SetLink(Component component) => tween.SetLink(component.Node);
    }
}
