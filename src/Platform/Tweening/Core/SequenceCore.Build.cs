namespace Volkara.Platform.Tweening.Core;

/// <summary>
/// Building a sequence. Each method places one item and makes its start the join point; a child takes
/// the slot of its delay plus all its loops (an endless child is cut to one loop). A sequence can be
/// built only before it starts and before it is put into another sequence.
/// </summary>
internal sealed partial class SequenceCore
{
    internal bool CanBuild => !HasStarted && Parent == null;

    /// <summary>Only a fresh tween the manager still runs on its own, with a known duration, can join a sequence.</summary>
    internal bool CanAdopt(TweenCore child) => child != this && !child.HasStarted && child.Parent == null && !child.IsSpeedBased;

    internal void Append(TweenCore child) => Place(Duration, Adopt(child), null);

    internal void Join(TweenCore child) => Place(_joinPoint, Adopt(child), null);

    internal void Insert(float time, TweenCore child) => Place(Math.Max(0f, time), Adopt(child), null);

    internal void Prepend(TweenCore child)
    {
        Adopt(child);
        Shift(child.FullDuration);
        Place(0, child, null);
    }

    internal void AppendInterval(float seconds)
    {
        _joinPoint = Duration;
        Duration += Math.Max(0f, seconds);
    }

    internal void PrependInterval(float seconds)
    {
        Shift(Math.Max(0f, seconds));
        _joinPoint = 0;
    }

    internal void AppendCallback(Action callback) => Place(Duration, null, callback);

    internal void InsertCallback(float time, Action callback) => Place(Math.Max(0f, time), null, callback);

    internal void JoinCallback(Action callback) => Place(_joinPoint, null, callback);

    private TweenCore Adopt(TweenCore child)
    {
        if (child.Loops < 0)
        {
            Manager.Warn($"{child} loops for ever and was put into a sequence: it plays one loop there.");
            child.Loops = 1;
        }
        child.Parent = this;
        return child;
    }

    private void Place(double start, TweenCore? child, Action? callback)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _count * 2);
        var index = _count;
        while (index > 0 && _items[index - 1].Start > start)
        {
            _items[index] = _items[index - 1];
            index--;
        }
        _items[index] = new SequenceItem { Start = start, Tween = child, Callback = callback };
        _count++;
        Duration = Math.Max(Duration, _items[index].End);
        _joinPoint = start;
    }

    private void Shift(double seconds)
    {
        for (var i = 0; i < _count; i++)
            _items[i].Start += seconds;
        Duration += seconds;
    }
}
