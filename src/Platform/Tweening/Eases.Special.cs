namespace Volkara.Platform.Tweening;

public static partial class Eases
{
    private static double InElastic(double t, double amplitude, double period)
    {
        var (a, shift) = ElasticShape(amplitude, period);
        var u = t - 1;
        return -(a * Math.Pow(2, 10 * u) * Math.Sin((u - shift) * (2 * Math.PI) / period));
    }

    private static double OutElastic(double t, double amplitude, double period)
    {
        var (a, shift) = ElasticShape(amplitude, period);
        return a * Math.Pow(2, -10 * t) * Math.Sin((t - shift) * (2 * Math.PI) / period) + 1;
    }

    private static double InOutElastic(double t, double amplitude, double period)
    {
        var (a, shift) = ElasticShape(amplitude, period);
        var u = 2 * t - 1;
        var wave = Math.Sin((u - shift) * (2 * Math.PI) / period);
        return u < 0
            ? -0.5 * (a * Math.Pow(2, 10 * u) * wave)
            : a * Math.Pow(2, -10 * u) * wave * 0.5 + 1;
    }

    /// <summary>Penner's amplitude rule: an amplitude under 1 cannot reach the end, so it becomes 1 with a quarter-period shift.</summary>
    private static (double Amplitude, double Shift) ElasticShape(double amplitude, double period) =>
        amplitude < 1
            ? (1, period / 4)
            : (amplitude, period / (2 * Math.PI) * Math.Asin(1 / amplitude));

    private static double OutBounce(double t)
    {
        const double k = 7.5625, d = 2.75;
        if (t < 1 / d)
            return k * t * t;
        if (t < 2 / d)
        {
            t -= 1.5 / d;
            return k * t * t + 0.75;
        }
        if (t < 2.5 / d)
        {
            t -= 2.25 / d;
            return k * t * t + 0.9375;
        }
        t -= 2.625 / d;
        return k * t * t + 0.984375;
    }

    /// <summary>
    /// Blinks: the value runs 0 to 1, 1 to 0, and so on, once per blink; an odd count ends on 1, an even
    /// one on 0. Within each blink Flash moves linearly, InFlash accelerates, OutFlash decelerates and
    /// InOutFlash does both.
    /// </summary>
    private static double Flash(Ease ease, double t, double overshoot)
    {
        var count = FlashCount(overshoot);
        var u = t * count;
        var blink = Math.Min((int)u, count - 1);
        var f = u - blink;
        var shaped = ease switch
        {
            Ease.InFlash => f * f,
            Ease.OutFlash => 1 - (1 - f) * (1 - f),
            Ease.InOutFlash => f < 0.5 ? 2 * f * f : 1 - 2 * (1 - f) * (1 - f),
            _ => f,
        };
        return blink % 2 == 0 ? shaped : 1 - shaped;
    }

    private static float FlashEnd(float overshoot) => FlashCount(overshoot) % 2 == 1 ? 1f : 0f;

    private static int FlashCount(double overshoot) => Math.Max(1, (int)Math.Round(overshoot, MidpointRounding.AwayFromZero));
}
