using FontStashSharp;

namespace Volkara.Platform.Rendering.Text;

/// <summary>
/// Turns a rasterised glyph's coverage into atlas pixels. A plain glyph is white with its coverage as
/// alpha. A stroked one (FontStashSharp's padded glyph, padding = the outline width) is the glyph's
/// silhouette grown by that width in every direction, also white: drawn in the outline colour under
/// the plain glyph it is the whole outline in one quad, where drawing the glyph shifted eight ways took
/// eight. Pixels are premultiplied when the atlas asks for it.
/// </summary>
internal static class OutlineGlyphRenderer
{
    public static void Render(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        var width = options.Size.X;
        var height = options.Size.Y;
        var coverage = options.Effect == FontSystemEffect.Stroked && options.EffectAmount > 0
            ? Grow(input, width, height, options.EffectAmount)
            : input;
        for (var i = 0; i < width * height; i++)
        {
            var c = coverage[i];
            var o = i * 4;
            output[o] = output[o + 1] = output[o + 2] = options.PremultiplyAlpha ? c : (byte)255;
            output[o + 3] = c;
        }
    }

    /// <summary>Each pixel takes the largest coverage within <paramref name="radius"/> of it: a round, soft-edged outline.</summary>
    private static byte[] Grow(byte[] input, int width, int height, int radius)
    {
        var grown = new byte[width * height];
        var limit = (radius + 0.5f) * (radius + 0.5f);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                byte best = 0;
                for (var dy = -radius; dy <= radius && best < 255; dy++)
                {
                    var sy = y + dy;
                    if (sy < 0 || sy >= height)
                        continue;
                    for (var dx = -radius; dx <= radius; dx++)
                    {
                        var sx = x + dx;
                        if (sx < 0 || sx >= width || dx * dx + dy * dy > limit)
                            continue;
                        var c = input[sy * width + sx];
                        if (c > best)
                            best = c;
                    }
                }
                grown[y * width + x] = best;
            }
        }
        return grown;
    }
}
