using SkiaSharp;

namespace Volkara.Game.Art.Style;

/// <summary>
/// The shared measures of the style, in art pixels. Sprites are shown near one art pixel per canvas
/// pixel, so one outline width for every piece of a size class reads as one consistent line.
/// </summary>
public static class ArtStyle
{
    /// <summary>Outline of icons and small pieces (up to about 100 px).</summary>
    public const float OutlineSmall = 4f;

    /// <summary>Outline of most pieces: buttons, panels, creatures, field objects.</summary>
    public const float Outline = 5f;

    /// <summary>Outline of the largest pieces: bosses, the castle, stage art.</summary>
    public const float OutlineLarge = 7f;

    /// <summary>Drop-shadow offset and softness as fractions of a piece's size.</summary>
    public const float ShadowOffset = 0.04f;

    public const float ShadowBlur = 0.022f;

    /// <summary>The outline width that suits a piece of this size.</summary>
    public static float OutlineFor(float size) => size <= 100f ? OutlineSmall : size <= 260f ? Outline : OutlineLarge;

    /// <summary>
    /// The area of a piece of <paramref name="width"/> × <paramref name="height"/> px left for the shape once
    /// its outline and soft shadow have room: even on the sides and top, more below where the shadow falls.
    /// </summary>
    public static SKRect Inner(float width, float height)
    {
        var size = MathF.Max(width, height);
        var side = OutlineFor(size) * 0.5f + 1.5f * MathF.Max(1.5f, size * ShadowBlur);
        var below = side + MathF.Max(2f, size * ShadowOffset);
        return new SKRect(side, side, width - side, height - below);
    }
}
