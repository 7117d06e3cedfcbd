namespace Volkara.Platform.Tweening.Core;

/// <summary>Killed cores, by concrete type, waiting to be reused; a sequence returns its children with it.</summary>
internal sealed class TweenPool(TweenManager manager)
{
    private readonly Dictionary<Type, Stack<TweenCore>> _free = new();

    internal T Rent<T>() where T : TweenCore, new()
    {
        if (_free.TryGetValue(typeof(T), out var stack) && stack.TryPop(out var core))
            return (T)core;
        return new T { Manager = manager };
    }

    /// <summary>Takes back a killed core; its version already moved on, so old handles stay stale.</summary>
    internal void Return(TweenCore core)
    {
        if (core is SequenceCore sequence)
            sequence.ReleaseChildren(this);
        core.Clear();
        var type = core.GetType();
        if (!_free.TryGetValue(type, out var stack))
            _free[type] = stack = new Stack<TweenCore>();
        stack.Push(core);
    }
}
