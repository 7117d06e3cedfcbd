using Microsoft.Xna.Framework;
using Volkara.Platform.Tweening.Core;

namespace Volkara.Platform.Tweening;

/// <summary>Creating tweens. Node shortcuts are in <see cref="NodeTweens"/>; these reach any property through a getter and a setter.</summary>
public sealed partial class TweenManager
{
    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To<float, FloatMath>(getter, setter, end, duration);

    public Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        To<int, IntMath>(getter, setter, end, duration);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To<Vector2, Vector2Math>(getter, setter, end, duration);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To<Vector3, Vector3Math>(getter, setter, end, duration);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To<Color, ColorMath>(getter, setter, end, duration);

    /// <summary>Punches a vector by <paramref name="punch"/> and lets it swing back to where it was (see <see cref="NodeTweens"/>).</summary>
    public Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Create<GetterSetterWaypointTween>();
        core.Setup(getter, setter);
        PunchPath.Build(core, punch, duration, vibrato, elasticity);
        return new Tween(core);
    }

    /// <summary>Shakes a vector randomly and brings it back to where it was (see <see cref="NodeTweens"/>).</summary>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, bool ignoreZAxis = true, ShakeRandomness mode = ShakeRandomness.Full)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Create<GetterSetterWaypointTween>();
        core.Setup(getter, setter);
        ShakePath.Build(core, new ShakeSettings(duration, strength, vibrato, randomness, fadeOut, ignoreZAxis, mode), RandomRange);
        return new Tween(core);
    }

    /// <summary>A new, empty sequence; build it before the next update.</summary>
    public Sequence Sequence() => new(Create<SequenceCore>());

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (or real time). Killing the handle cancels the call; completing it makes the call at once.</summary>
    public Tween DelayedCall(float seconds, Action action, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        var core = Create<TimerTween>();
        core.Duration = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        core.CompleteCallback = action;
        core.UpdateChannel = realTime ? TweenUpdate.Real : TweenUpdate.Game;
        return new Tween(core);
    }

    internal Tweener<Vector3> TweenNode(NodeChannel channel, Vector3 target, float duration)
    {
        var core = Create<NodeVectorTween>();
        core.Setup(channel, target, duration);
        return new Tweener<Vector3>(core);
    }

    internal Tween PunchNode(NodeChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var core = Create<NodeWaypointTween>();
        core.Setup(channel);
        PunchPath.Build(core, punch, duration, vibrato, elasticity);
        return new Tween(core);
    }

    internal Tween ShakeNode(NodeChannel channel, ShakeSettings shake)
    {
        var core = Create<NodeWaypointTween>();
        core.Setup(channel);
        ShakePath.Build(core, shake, RandomRange);
        return new Tween(core);
    }

    private Tweener<T> To<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration)
        where TMath : struct, ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Create<GetterSetterTween<T, TMath>>();
        core.Setup(getter, setter, end, duration);
        return new Tweener<T>(core);
    }

    private T Create<T>() where T : TweenCore, new()
    {
        var core = _pool.Rent<T>();
        _tweens.Add(core);
        return core;
    }
}
