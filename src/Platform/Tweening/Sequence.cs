using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening.Core;

namespace Volkara.Platform.Tweening;

/// <summary>
/// A handle to a sequence: a timeline of tweens, intervals and callbacks (see <see cref="ITween"/>).
/// Append places an item at the current end, Join at the start of the item added last, Insert at a
/// given time, Prepend at the start (shifting everything else later). Children start, read their
/// start values and fire their callbacks as the timeline reaches them. A sequence is built before its
/// first update and before it is put into another sequence; later changes are refused with a warning.
/// </summary>
public readonly struct Sequence : ITween
{
    private readonly SequenceCore? _core;
    private readonly int _version;

    internal Sequence(SequenceCore core)
    {
        _core = core;
        _version = core.Version;
    }

    TweenCore? ITween.Live => TweenCore.LiveOrNull(_core, _version);

    bool IYieldInstruction.KeepWaiting => TweenCore.KeepsWaiting(_core, _version);

    public static implicit operator Tween(Sequence sequence) =>
        TweenCore.LiveOrNull(sequence._core, sequence._version) is { } core ? new Tween(core) : default;

    public Sequence Append<T>(T tween) where T : struct, ITween
    {
        if (Adoption(tween) is { } adoption)
            adoption.Sequence.Append(adoption.Child);
        return this;
    }

    public Sequence Join<T>(T tween) where T : struct, ITween
    {
        if (Adoption(tween) is { } adoption)
            adoption.Sequence.Join(adoption.Child);
        return this;
    }

    public Sequence Insert<T>(float time, T tween) where T : struct, ITween
    {
        if (Adoption(tween) is { } adoption)
            adoption.Sequence.Insert(time, adoption.Child);
        return this;
    }

    public Sequence Prepend<T>(T tween) where T : struct, ITween
    {
        if (Adoption(tween) is { } adoption)
            adoption.Sequence.Prepend(adoption.Child);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        BuildableCore()?.AppendInterval(seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        BuildableCore()?.PrependInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        BuildableCore()?.AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        BuildableCore()?.InsertCallback(time, callback);
        return this;
    }

    public Sequence JoinCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        BuildableCore()?.JoinCallback(callback);
        return this;
    }

    private (SequenceCore Sequence, TweenCore Child)? Adoption<T>(T tween) where T : struct, ITween
    {
        if (BuildableCore() is not { } sequence)
            return null;
        if (tween.Live is { } child && sequence.CanAdopt(child))
            return (sequence, child);
        sequence.Manager.Warn("Only a new tween that is not yet in a sequence, and not speed-based, can be added to one.");
        return null;
    }

    private SequenceCore? BuildableCore()
    {
        if (TweenCore.LiveOrNull(_core, _version) is not SequenceCore sequence)
            return null;
        if (sequence.CanBuild)
            return sequence;
        sequence.Manager.Warn("A sequence can't change once it has started or been put into another sequence.");
        return null;
    }
}
