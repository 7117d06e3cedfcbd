/*
 * Renders a 9 by 9 glyph with a single covered pixel at its centre and checks RGBA output bytes at
 * offsets from that centre. `Render` builds the input and runs the renderer; the theories cover a
 * plain and a stroked glyph. The four empty pixels on each side leave room for the stroke of 2.
 */
using FontStashSharp;
using Volkara.Platform.Rendering.Text;

namespace Volkara.Platform.Tests.Rendering.Text;

public class OutlineGlyphRendererTests
{
    private const int Size = 9;

    private static byte[] Render(FontSystemEffect effect, int amount, bool premultiply)
    {
        // One fully covered pixel in the middle of a padded glyph.
        var input = new byte[Size * Size];
        input[4 * Size + 4] = 255;
        var output = new byte[Size * Size * 4];
        OutlineGlyphRenderer.Render(input, output, new GlyphRenderOptions { Effect = effect, EffectAmount = amount, Size = new(Size, Size), PremultiplyAlpha = premultiply });
        return output;
    }

    [Theory]
    [InlineData(0, 0, 255)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    public void A_plain_glyph_keeps_its_coverage_as_white(int dx, int dy, int alpha)
    {
        var output = Render(FontSystemEffect.None, 0, premultiply: true);

        // Four bytes per pixel: offset (0, 0) starts at (4 * 9 + 4) * 4 = 160.
        var at = ((4 + dy) * Size + 4 + dx) * 4;
        Assert.Equal(new byte[] { (byte)alpha, (byte)alpha, (byte)alpha, (byte)alpha }, output[at..(at + 4)]);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(0, -2, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 0, false)]
    public void A_stroked_glyph_is_the_silhouette_grown_round_by_the_width(int dx, int dy, bool covered)
    {
        var output = Render(FontSystemEffect.Stroked, 2, premultiply: false);

        var at = ((4 + dy) * Size + 4 + dx) * 4;
        // Coverage follows round distance: (1, 1) is 1.41 away and inside the width of 2, while
        // (2, 2) is 2.83 away and outside, though a square stroke would cover it.
        Assert.Equal(covered ? (byte)255 : (byte)0, output[at + 3]);
        // Without premultiplied alpha the colour stays white even where alpha is 0.
        Assert.Equal(255, output[at]);
    }
}
