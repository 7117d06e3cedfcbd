using SkiaSharp;

namespace Volkara.Game.Art.Style;

/// <summary>Colour arithmetic for the art. Darkening leans towards the outline plum rather than black, which keeps shades rich.</summary>
public static class ArtColour
{
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighten(SKColor c, float t) => Mix(c, ArtPalette.Highlight.WithAlpha(c.Alpha), t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, ArtPalette.Outline.WithAlpha(c.Alpha), t);

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));

    /// <summary>Reads a colour from straight floats 0..1, as the game's data holds them.</summary>
    public static SKColor FromFloats(float r, float g, float b, float a = 1f) => new(
        (byte)Math.Clamp(MathF.Round(r * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(g * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(b * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(a * 255f), 0, 255));
}
