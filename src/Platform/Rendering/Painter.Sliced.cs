using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering;

public sealed partial class Painter
{
    /// <summary>
    /// Draws a sprite nine-sliced over the quad from <paramref name="min"/> to <paramref name="max"/>
    /// (local units): its borders keep their size (border pixels times <paramref name="borderScale"/>)
    /// and the middle stretches. Borders wider than the quad shrink together so the corners still meet.
    /// </summary>
    public void DrawSliced(Sprite sprite, in Matrix localToWorld, Vector2 min, Vector2 max, Color color, float borderScale = 1f)
    {
        if (_batch == null)
            return;
        var border = sprite.Border;
        var size = max - min;
        var fitX = Fit(size.X, (border.X + border.Z) * borderScale);
        var fitY = Fit(size.Y, (border.Y + border.W) * borderScale);
        Span<float> xs = [min.X, min.X + border.X * borderScale * fitX, max.X - border.Z * borderScale * fitX, max.X];
        Span<float> ys = [min.Y, min.Y + border.Y * borderScale * fitY, max.Y - border.W * borderScale * fitY, max.Y];
        var uv = sprite.Uv;
        var texture = sprite.Texture;
        Span<float> us = [uv.X, uv.X + border.X / texture.Width, uv.Z - border.Z / texture.Width, uv.Z];
        // Bottom to top, as the y of the slices: the bottom of the region is the larger v.
        Span<float> vs = [uv.W, uv.W - border.Y / texture.Height, uv.Y + border.W / texture.Height, uv.Y];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                    DrawQuad(texture, localToWorld, new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]), new Vector4(us[i], vs[j + 1], us[i + 1], vs[j]), color);
            }
        }
    }

    private static float Fit(float available, float borders) => borders > available && borders > 0f ? Math.Max(available, 0f) / borders : 1f;
}
