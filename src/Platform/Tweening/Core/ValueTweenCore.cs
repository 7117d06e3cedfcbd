namespace Volkara.Platform.Tweening.Core;

/// <summary>
/// A tween of one value from a start (read at startup, after the delay, unless given by From) to an
/// end, along an ease. Relative tweens add their target to the start; incremental loops shift both
/// ends by the change once per loop.
/// </summary>
internal abstract class ValueTweenCore<T, TMath> : TweenCore, IValueTween<T>
    where TMath : struct, ITweenMath<T>
{
    private T _target = default!;
    private T _from = default!;
    private bool _hasFrom;
    private T _start = default!;
    private T _end = default!;

    protected abstract T Read();

    protected abstract void Write(T value);

    /// <summary>Lets a tween that drives some components only keep the others at their current values.</summary>
    protected virtual T KeepUndrivenParts(T value, T current) => value;

    internal void Setup(T target, float duration)
    {
        _target = target;
        Duration = Math.Max(0f, duration);
    }

    public void From(bool setImmediately)
    {
        var current = Read();
        _from = IsRelative ? TMath.Add(current, _target) : _target;
        _target = current;
        IsRelative = false;
        _hasFrom = true;
        if (setImmediately)
            Write(_from);
    }

    public void From(T value, bool setImmediately)
    {
        _from = value;
        _hasFrom = true;
        if (setImmediately)
            Write(value);
    }

    internal override bool SupportsSpeed => true;

    protected override void Startup()
    {
        var current = Read();
        _start = KeepUndrivenParts(_hasFrom ? _from : current, current);
        _end = KeepUndrivenParts(IsRelative ? TMath.Add(_start, _target) : _target, current);
        if (IsSpeedBased)
        {
            // The duration given at creation was a speed in units per second.
            var speed = Duration;
            Duration = speed > 0 ? TMath.Distance(_start, _end) / speed : 0;
        }
    }

    protected override void ApplyAt(double position, int loop)
    {
        var fraction = Duration > 0 ? (float)(position / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            fraction = 1f - fraction;
        var eased = Eases.Evaluate(Ease, fraction, Overshoot, Period);
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var shift = TMath.Scale(TMath.Subtract(_end, _start), loop);
            Write(TMath.Lerp(TMath.Add(_start, shift), TMath.Add(_end, shift), eased));
            return;
        }
        Write(TMath.Lerp(_start, _end, eased));
    }

    internal override void Clear()
    {
        base.Clear();
        _target = _from = _start = _end = default!;
        _hasFrom = false;
    }
}
