using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening.Core;

namespace Volkara.Platform.Tweening;

/// <summary>A handle to a tween of one value of type <typeparamref name="T"/> (see <see cref="ITween"/>).</summary>
public readonly struct Tweener<T> : ITween
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tweener(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    TweenCore? ITween.Live => TweenCore.LiveOrNull(_core, _version);

    bool IYieldInstruction.KeepWaiting => TweenCore.KeepsWaiting(_core, _version);

    public static implicit operator Tween(Tweener<T> tweener) =>
        TweenCore.LiveOrNull(tweener._core, tweener._version) is { } core ? new Tween(core) : default;

    /// <summary>
    /// Plays backwards: the target given at creation becomes the start (relative to the current value
    /// when <c>SetRelative</c> was called before) and the current value, read now, the end. With
    /// <paramref name="setImmediately"/> the start is shown at once instead of at the first update.
    /// </summary>
    public Tweener<T> From(bool setImmediately = true)
    {
        if (TweenCore.LiveOrNull(_core, _version) is { } core && core.Manager.AllowsStartChange(core))
            ((IValueTween<T>)core).From(setImmediately);
        return this;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the value read at startup.</summary>
    public Tweener<T> From(T value, bool setImmediately = true)
    {
        if (TweenCore.LiveOrNull(_core, _version) is { } core && core.Manager.AllowsStartChange(core))
            ((IValueTween<T>)core).From(value, setImmediately);
        return this;
    }
}
