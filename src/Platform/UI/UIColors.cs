using Microsoft.Xna.Framework;

namespace Volkara.Platform.UI;

/// <summary>Colour arithmetic on straight (not premultiplied) colours.</summary>
public static class UIColors
{
    /// <summary>Component-wise product of two colours, with the alpha also scaled by <paramref name="alpha"/>.</summary>
    public static Color Multiply(Color a, Color b, float alpha = 1f)
    {
        if (b == Color.White && alpha >= 1f)
            return a;
        return new Color(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, (int)MathF.Round(a.A * b.A / 255f * Math.Clamp(alpha, 0f, 1f)));
    }

    /// <summary>The colour with its alpha replaced.</summary>
    public static Color WithAlpha(Color color, float alpha) => new(color.R, color.G, color.B, (int)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
}
