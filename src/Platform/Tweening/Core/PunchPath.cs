using Microsoft.Xna.Framework;

namespace Volkara.Platform.Tweening.Core;

/// <summary>
/// The waypoints of a punch: a swing to the punch offset, then swings that shrink linearly back and
/// forth and settle on the start value. For N segments (<c>max(2, (int)(vibrato × duration))</c>,
/// computed in float and truncated) the segments last <c>2T(i + 1) / (N(N + 1))</c>, growing linearly,
/// and waypoint i lies at <c>d(1 - i/N)</c> for even i and <c>-d·e(1 - i/N)</c> for odd i, the last at 0.
/// Elasticity e (clamped to 0..1) scales only the backward swings; each segment is eased OutQuad.
/// </summary>
internal static class PunchPath
{
    internal static void Build(WaypointTween tween, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        duration = Math.Max(0f, duration);
        var count = SegmentCount(vibrato, duration);
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        tween.BeginPath(count, duration, Ease.OutQuad);
        for (var i = 0; i < count; i++)
        {
            var remaining = 1f - (float)i / count;
            var offset = i == count - 1 ? Vector3.Zero
                : i % 2 == 0 ? punch * remaining
                : -punch * (elasticity * remaining);
            tween.SetWaypoint(i, offset, GrowingSegment(duration, i, count));
        }
    }

    /// <summary>Segments of a punch or a fading shake: <c>max(2, (int)(vibrato × duration))</c>.</summary>
    internal static int SegmentCount(int vibrato, float duration) => Math.Max(2, (int)(vibrato * duration));

    /// <summary>Segment i of N when they grow linearly and sum to the duration.</summary>
    internal static double GrowingSegment(float duration, int index, int count) =>
        2.0 * duration * (index + 1) / ((double)count * (count + 1));
}
