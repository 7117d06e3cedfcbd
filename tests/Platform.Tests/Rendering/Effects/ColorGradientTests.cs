/*
 * Checks gradient evaluation for both modes with one three-colour gradient. Colour and alpha have
 * separate key lists, so each expected value combines two independent lookups.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Effects;

namespace Volkara.Platform.Tests.Rendering.Effects;

public class ColorGradientTests
{
    // Red at 0, blue at 0.5, green at 1; opaque until 0.5, then fading to transparent at 1.
    private static ColorGradient Make(GradientMode mode) => new(
        [new(new Color(255, 0, 0), 0f), new(new Color(0, 255, 0), 1f), new(new Color(0, 0, 255), 0.5f)],
        [new(1f, 0.5f), new(0f, 1f)],
        mode);

    /// <summary>
    /// Blend at 0.25 is halfway from red to blue, and 127.5 rounds to 128; at 0.75 alpha is also
    /// halfway down. Times outside 0 to 1 take the end keys and NaN takes the first. Fixed uses the
    /// next key at or after the time, so 0.5 is still blue and 0.51 is already green.
    /// </summary>
    [Theory]
    [InlineData(GradientMode.Blend, 0f, 255, 0, 0, 255)]
    [InlineData(GradientMode.Blend, 0.25f, 128, 0, 128, 255)]
    [InlineData(GradientMode.Blend, 0.5f, 0, 0, 255, 255)]
    [InlineData(GradientMode.Blend, 0.75f, 0, 128, 128, 128)]
    [InlineData(GradientMode.Blend, 1f, 0, 255, 0, 0)]
    [InlineData(GradientMode.Blend, -3f, 255, 0, 0, 255)]
    [InlineData(GradientMode.Blend, 7f, 0, 255, 0, 0)]
    [InlineData(GradientMode.Blend, float.NaN, 255, 0, 0, 255)]
    [InlineData(GradientMode.Fixed, 0.25f, 0, 0, 255, 255)]
    [InlineData(GradientMode.Fixed, 0.5f, 0, 0, 255, 255)]
    [InlineData(GradientMode.Fixed, 0.51f, 0, 255, 0, 0)]
    public void Evaluates_colour_and_alpha_keys_separately(GradientMode mode, float t, int r, int g, int b, int a)
    {
        var color = Make(mode).Evaluate(t);

        Assert.Equal(new Color(r, g, b, a), color);
    }

    [Fact]
    public void Keys_come_out_sorted_and_no_keys_mean_opaque_white()
    {
        // `Make` lists green at 1 before blue at 0.5, so this order shows that the constructor
        // sorts.
        Assert.Equal([0f, 0.5f, 1f], Make(GradientMode.Blend).ColorKeys.Select(k => k.Time));
        Assert.Equal(Color.White, new ColorGradient([], []).Evaluate(0.3f));
    }
}
