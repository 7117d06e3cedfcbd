/*
 * Checks the easing functions through Eases.Evaluate alone, without a runtime or a tween. One
 * theory pins known sample values, one checks the two ends of each member of the Ease enum, and
 * one covers Flash, whose shape depends on the overshoot argument.
 */
using Volkara.Platform.Tweening;

namespace Volkara.Platform.Tests.Tweening;

public class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125)]
    [InlineData(Ease.InCubic, 0.5f, 0.125)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071067811865475)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466094067262)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975)]
    [InlineData(Ease.InOutBack, 0.25f, -0.09968184375)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669872981077807)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375)]
    [InlineData(Ease.OutElastic, 0.3f, 0.875)]
    [InlineData(Ease.InElastic, 0.7f, 0.125)]
    public void Penner_curves_at_sample_points(Ease ease, float t, double expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);

    /// <summary>
    /// Built from the enum itself, so a newly added ease is covered by the end-point test without
    /// editing it.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_is_exactly_0_at_the_start_and_1_at_the_end(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        // The overshoot is odd for the sake of Flash, which ends at 1 for 3 but at 0 for 2.
        Assert.Equal(1f, Eases.Evaluate(ease, 1f, overshoot: 3f));
        // Continuous at the ends: the special cases of Expo and Elastic differ from the formula by under 2^-10.
        Assert.InRange(Eases.Evaluate(ease, 1e-5f, overshoot: 3f), -0.01f, 0.01f);
        Assert.InRange(Eases.Evaluate(ease, 1f - 1e-5f, overshoot: 3f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The value runs up and down in count equal parts: with 3 at t = 0.5 it is halfway through the
    /// second, falling part, hence 0.5. An even count ends back at 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(3f, 1f, 1f)]
    [InlineData(3f, 0.5f, 0.5f)]
    public void Flash_blinks_as_many_times_as_the_overshoot_says(float count, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(Ease.Flash, t, count), 5);
}
