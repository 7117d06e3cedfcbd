namespace Volkara.Platform.Tweening;

/// <summary>
/// Penner's easing equations on normalised time. Every curve is exactly 0 at t = 0 and exactly 1 at
/// t = 1 (a Flash with an even count ends at 0), so tweens land on their end values without drift.
/// <para>
/// <c>overshoot</c> is the Back overshoot, the Elastic amplitude (below 1 it counts as 1) and the
/// number of Flash blinks (rounded, at least 1). <c>period</c> is the Elastic period; 0 means 0.3
/// (0.45 for InOutElastic).
/// </para>
/// </summary>
public static partial class Eases
{
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return ease is >= Ease.Flash ? FlashEnd(overshoot) : 1f;
        return (float)EvaluateInside(ease, t, overshoot, period);
    }

    private static double EvaluateInside(Ease ease, double t, double s, double period) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.OutSine => Math.Sin(t * Math.PI / 2),
        Ease.InOutSine => -0.5 * (Math.Cos(Math.PI * t) - 1),
        Ease.InQuad => t * t,
        Ease.OutQuad => -t * (t - 2),
        Ease.InOutQuad => InOutPower(t, 2),
        Ease.InCubic => Power(t, 3),
        Ease.OutCubic => OutPower(t, 3),
        Ease.InOutCubic => InOutPower(t, 3),
        Ease.InQuart => Power(t, 4),
        Ease.OutQuart => OutPower(t, 4),
        Ease.InOutQuart => InOutPower(t, 4),
        Ease.InQuint => Power(t, 5),
        Ease.OutQuint => OutPower(t, 5),
        Ease.InOutQuint => InOutPower(t, 5),
        Ease.InExpo => Math.Pow(2, 10 * (t - 1)),
        Ease.OutExpo => 1 - Math.Pow(2, -10 * t),
        Ease.InOutExpo => t < 0.5 ? 0.5 * Math.Pow(2, 10 * (2 * t - 1)) : 0.5 * (2 - Math.Pow(2, -10 * (2 * t - 1))),
        Ease.InCirc => 1 - Math.Sqrt(1 - t * t),
        Ease.OutCirc => Math.Sqrt(1 - (t - 1) * (t - 1)),
        Ease.InOutCirc => t < 0.5 ? 0.5 * (1 - Math.Sqrt(1 - 4 * t * t)) : 0.5 * (Math.Sqrt(1 - (2 * t - 2) * (2 * t - 2)) + 1),
        Ease.InElastic => InElastic(t, s, period == 0 ? 0.3 : period),
        Ease.OutElastic => OutElastic(t, s, period == 0 ? 0.3 : period),
        Ease.InOutElastic => InOutElastic(t, s, period == 0 ? 0.45 : period),
        Ease.InBack => t * t * ((s + 1) * t - s),
        Ease.OutBack => (t - 1) * (t - 1) * ((s + 1) * (t - 1) + s) + 1,
        Ease.InOutBack => InOutBack(t, s * 1.525),
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5 ? 0.5 * (1 - OutBounce(1 - 2 * t)) : 0.5 * OutBounce(2 * t - 1) + 0.5,
        _ => Flash(ease, t, s),
    };

    private static double Power(double t, int exponent)
    {
        var result = t;
        for (var i = 1; i < exponent; i++)
            result *= t;
        return result;
    }

    /// <summary>The mirror of the in-curve, 1 - (1 - t)^n: Penner's -t(t - 2) and (t - 1)^5 + 1 in one form.</summary>
    private static double OutPower(double t, int exponent) => 1 - Power(1 - t, exponent);

    private static double InOutPower(double t, int exponent) =>
        t < 0.5 ? 0.5 * Power(2 * t, exponent) : 1 - 0.5 * Power(2 - 2 * t, exponent);

    private static double InOutBack(double t, double s)
    {
        var u = 2 * t;
        if (u < 1)
            return 0.5 * (u * u * ((s + 1) * u - s));
        u -= 2;
        return 0.5 * (u * u * ((s + 1) * u + s) + 2);
    }
}
