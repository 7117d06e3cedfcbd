namespace Volkara.Platform.Tweening.Core;

/// <summary>One entry of a sequence's timeline: a child tween or a callback, at a start time.</summary>
internal struct SequenceItem
{
    public double Start;
    public TweenCore? Tween;
    public Action? Callback;

    /// <summary>Whether the playhead has passed the callback in the current loop.</summary>
    public bool Fired;

    public readonly double End => Tween == null ? Start : Start + Tween.FullDuration;
}
