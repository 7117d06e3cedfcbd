using Microsoft.Xna.Framework;

/// <summary>
/// The return pipe: world points from its entrance by the catcher (point 0) to its end at the launcher.
/// Balls wait one point apart, so the last point holds the next ball to fire.
/// </summary>
public sealed class PipePath
{
    private readonly Vector3[] _pathPoints;

    public PipePath(IReadOnlyList<Vector3> pathPoints)
    {
        if (pathPoints.Count < 2)
            throw new ArgumentException("A pipe has at least two points.", nameof(pathPoints));
        _pathPoints = pathPoints.ToArray();
    }

    public int pathLength => _pathPoints.Length;

    public Vector3[] pathPoints => (Vector3[])_pathPoints.Clone();

    /// <summary>The point at a fractional index; before the entrance the first segment is extended.</summary>
    public Vector3 GetPosition(float progress)
    {
        var i = (int)MathF.Floor(progress);
        if (i >= _pathPoints.Length - 1)
            return _pathPoints[^1];
        if (i < 0)
            return _pathPoints[0] + (_pathPoints[1] - _pathPoints[0]) * progress;
        return Vector3.Lerp(_pathPoints[i], _pathPoints[i + 1], Math.Clamp(progress - i, 0f, 1f));
    }

    /// <summary>Points every <paramref name="spacing"/> world units along a polyline, both ends included.</summary>
    public static PipePath AlongPolyline(IReadOnlyList<Vector3> corners, float spacing)
    {
        var points = new List<Vector3> { corners[0] };
        var carried = 0f;
        for (var c = 1; c < corners.Count; c++)
        {
            var from = corners[c - 1];
            var segment = corners[c] - from;
            var length = segment.Length();
            var at = spacing - carried;
            for (; at <= length + 1e-4f; at += spacing)
                points.Add(from + segment * (at / length));
            carried = length - (at - spacing);
        }
        if (Vector3.Distance(points[^1], corners[^1]) > 1e-3f)
            points.Add(corners[^1]);
        return new PipePath(points);
    }
}
