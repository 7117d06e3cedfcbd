/*
 * Routes the base tween's reads and writes through two caller-supplied delegates, which Setup must
 * store before Read or Write runs and Clear drops.
 */
namespace Volkara.Platform.Tweening.Core;

/// <summary>A value tween on any property reached through a getter and a setter.</summary>
internal sealed class GetterSetterTween<T, TMath> : ValueTweenCore<T, TMath>
    where TMath : struct, ITweenMath<T>
{
    private Func<T> _getter = null!;
    private Action<T> _setter = null!;

    internal void Setup(Func<T> getter, Action<T> setter, T target, float duration)
    {
        _getter = getter;
        _setter = setter;
        Setup(target, duration);
    }

    protected override T Read() => _getter();

    protected override void Write(T value) => _setter(value);

    internal override void Clear()
    {
        base.Clear();
        // A cleared tween that is still referenced would otherwise keep the objects captured by
        // its delegates alive.
        _getter = null!;
        _setter = null!;
    }
}
