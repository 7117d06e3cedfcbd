using Microsoft.Xna.Framework;

namespace Volkara.Platform.Tweening.Core;

/// <summary>
/// A tween through offsets from the start value (read at startup), one segment per waypoint, each
/// segment eased on its own: the body of punches and shakes. The last waypoint is zero, so the tween
/// ends exactly on the start value. Ease, relative and speed settings do not apply.
/// </summary>
internal abstract class WaypointTween : TweenCore
{
    private Vector3[] _offsets = new Vector3[8];
    private double[] _segmentEnds = new double[8];
    private int _count;
    private Ease _segmentEase;
    private Vector3 _start;

    protected abstract Vector3 Read();

    protected abstract void Write(Vector3 value);

    /// <summary>Makes room for <paramref name="count"/> waypoints and sets the ease of every segment.</summary>
    internal void BeginPath(int count, float duration, Ease segmentEase)
    {
        if (_offsets.Length < count)
        {
            _offsets = new Vector3[count];
            _segmentEnds = new double[count];
        }
        _count = count;
        _segmentEase = segmentEase;
        Duration = duration;
    }

    /// <summary>Sets waypoint <paramref name="index"/>: its offset and the length of the segment that reaches it.</summary>
    internal void SetWaypoint(int index, Vector3 offset, double segmentDuration)
    {
        _offsets[index] = offset;
        // The last segment ends on the duration itself, so the end of the tween is exactly the last waypoint.
        _segmentEnds[index] = index == _count - 1 ? Duration : (index == 0 ? 0 : _segmentEnds[index - 1]) + segmentDuration;
    }

    protected override void Startup() => _start = Read();

    protected override void ApplyAt(double position, int loop)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            position = Duration - position;
        var segment = 0;
        while (segment < _count - 1 && position >= _segmentEnds[segment])
            segment++;
        var segmentStart = segment == 0 ? 0 : _segmentEnds[segment - 1];
        var length = _segmentEnds[segment] - segmentStart;
        var fraction = length > 0 ? (float)Math.Clamp((position - segmentStart) / length, 0, 1) : 1f;
        var from = segment == 0 ? Vector3.Zero : _offsets[segment - 1];
        Write(_start + Vector3Math.Lerp(from, _offsets[segment], Eases.Evaluate(_segmentEase, fraction)));
    }

    internal override void Clear()
    {
        base.Clear();
        _count = 0;
        _start = Vector3.Zero;
    }
}
