/*
 * Checks colour parsing from HTML text and the blending of gradient stops. Both are compared as
 * float channels from 0 to 1.
 */
namespace Volkara.Game.Tests.Data.Master;

public class ColorTests
{
    /// <summary>
    /// Short forms double each digit: in #0f08 the last 8 becomes 0x88, an alpha of 136 / 255.
    /// Without alpha digits the colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#F00", 1, 0, 0, 1)]
    [InlineData("#0f08", 0, 1, 0, 0x88 / 255f)]
    [InlineData("#FFEB04", 1, 235 / 255f, 4 / 255f, 1)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void Html_colours_have_three_four_six_or_eight_digits(string text, float r, float g, float b, float a)
    {
        Assert.True(FloatColor.TryParseHtml(text, out var color));
        Assert.Equal(new FloatColor(r, g, b, a), color);
    }

    [Theory]
    [InlineData("#12345")]
    [InlineData("F00")]
    [InlineData("#")]
    [InlineData("#GG0000")]
    [InlineData("#FF0000FF00")]
    [InlineData("red")]
    [InlineData(" #F00")]
    public void Other_colour_texts_are_refused(string text) => Assert.False(FloatColor.TryParseHtml(text, out _));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(2, 0)]
    public void A_gradient_blends_between_its_stops_and_holds_beyond_them(float time, float red)
    {
        var gradient = new TuningGradient
        {
            stops = [new(0, new FloatColor(0, 0, 0, 1)), new(0.5f, new FloatColor(1, 0, 0, 1)), new(1, new FloatColor(0, 0, 0, 1))],
        };

        // Time 0.25 lies halfway between the stops at 0 and 0.5, so red is 0.5; -1 and 2 take the
        // end stops, which are black.
        Assert.Equal(red, gradient.Evaluate(time).r, 5);
    }
}
