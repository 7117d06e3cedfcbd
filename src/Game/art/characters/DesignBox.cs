using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Characters;

/// <summary>The 100 × 100 box creatures are designed in, fitted to a sprite's area and grown by their stage's scale.</summary>
internal static class DesignBox
{
    public const float Size = 100f;

    /// <summary>
    /// Maps the box onto <paramref name="area"/> scaled by <paramref name="scale"/> about <paramref name="anchor"/>
    /// (the caller restores the canvas); returns the outline width in box units that draws as the style's outline in pixels.
    /// </summary>
    public static float Enter(SKCanvas canvas, SKRect area, float scale, SKPoint anchor)
    {
        var unit = MathF.Min(area.Width, area.Height) / Size;
        canvas.Translate(area.MidX - Size / 2f * unit, area.MidY - Size / 2f * unit);
        canvas.Scale(unit);
        canvas.Scale(scale, scale, anchor.X, anchor.Y);
        return ArtStyle.Outline / (unit * scale);
    }
}
