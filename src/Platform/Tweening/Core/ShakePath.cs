using Microsoft.Xna.Framework;

namespace Volkara.Platform.Tweening.Core;

/// <summary>
/// The waypoints of a shake: a random first direction in [0, 360] degrees, then each direction turns
/// back by 180 degrees plus a random draw in [-randomness, randomness] ([0, randomness] when harmonic).
/// With <c>ignoreZAxis</c> the offsets lie in the plane, <c>m(cos a, sin a, 0)</c>; otherwise each also
/// turns about the y axis by its own draw q, <c>(m cos a cos q, m sin a, -m cos a sin q)</c>. Fading
/// out shrinks m by strength / N after each waypoint and grows the segments as a punch does; without it
/// the segments are equal. The last waypoint is 0 and every segment is linear.
/// </summary>
internal static class ShakePath
{
    internal static void Build(WaypointTween tween, ShakeSettings shake, Func<float, float, float> random)
    {
        var duration = Math.Max(0f, shake.Duration);
        var count = PunchPath.SegmentCount(shake.Vibrato, duration);
        var decay = shake.Strength / count;
        var magnitude = shake.Strength;
        var low = shake.Mode == ShakeRandomness.Harmonic ? 0f : -shake.Randomness;
        tween.BeginPath(count, duration, Ease.Linear);
        var angle = random(0f, 360f);
        for (var i = 0; i < count - 1; i++)
        {
            if (i > 0)
                angle = angle - 180f + random(low, shake.Randomness);
            var turn = shake.IgnoreZAxis ? 0f : random(low, shake.Randomness);
            tween.SetWaypoint(i, Offset(magnitude, angle, turn, shake.IgnoreZAxis), Segment(shake, duration, i, count));
            if (shake.FadeOut)
                magnitude -= decay;
        }
        tween.SetWaypoint(count - 1, Vector3.Zero, Segment(shake, duration, count - 1, count));
    }

    private static Vector3 Offset(float magnitude, float angleDegrees, float turnDegrees, bool ignoreZAxis)
    {
        var angle = MathHelper.ToRadians(angleDegrees);
        var x = magnitude * MathF.Cos(angle);
        var y = magnitude * MathF.Sin(angle);
        if (ignoreZAxis)
            return new Vector3(x, y, 0f);
        var turn = MathHelper.ToRadians(turnDegrees);
        return new Vector3(x * MathF.Cos(turn), y, -x * MathF.Sin(turn));
    }

    private static double Segment(ShakeSettings shake, float duration, int index, int count) =>
        shake.FadeOut ? PunchPath.GrowingSegment(duration, index, count) : (double)duration / count;
}
