namespace Volkara.Platform.UI;

/// <summary>Motion helpers of the UI layer.</summary>
public static class UIMath
{
    /// <summary>
    /// Moves <paramref name="current"/> towards <paramref name="target"/> like a critically damped
    /// spring that arrives in about <paramref name="smoothTime"/> seconds, keeping its speed in
    /// <paramref name="velocity"/> between calls; it never overshoots the target.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    /// <summary>How far content pulled <paramref name="overStretch"/> past its end actually moves: less and less as it goes.</summary>
    public static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (Math.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * Math.Sign(overStretch);
}
