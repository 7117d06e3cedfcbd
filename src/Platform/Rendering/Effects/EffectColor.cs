using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

/// <summary>Colour arithmetic the effects share.</summary>
internal static class EffectColor
{
    /// <summary>Channel by channel product of two straight colours: a tint applied to a tint.</summary>
    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static Color WithAlpha(Color color, float alpha) =>
        new(color.R, color.G, color.B, (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255));

    public static Color Scale(Color color, float factor) => WithAlpha(color, color.A / 255f * factor);
}
