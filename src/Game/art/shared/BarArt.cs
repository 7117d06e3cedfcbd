/*
 * Registers the bar trough, one glossy fill per bar colour, the hit-point gradient, the ribbons
 * and the two footer tabs. Register chooses names, sizes, stretch borders and colours, and the
 * Draw methods paint into the bounds they are given. Ribbons and tabs go through
 * ArtRegistration.Shadowed and get an inner area with room for outline and shadow; the bars are
 * registered directly and inset themselves.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>Progress and hit-point bars (a dark trough and glossy fills, nine-slice), the red-to-green hit-point gradient, ribbons and footer tabs.</summary>
internal static class BarArt
{
    /// <summary>
    /// Leaves an 80 × 4 stretchable middle in a 120 × 44 bar. The fill's corners end exactly at
    /// this border (inset 6 plus radius 14), so change these numbers together.
    /// </summary>
    private static readonly Vector4 BarBorder = new(20, 20, 20, 20);

    /// <summary>
    /// An unlisted name silently becomes blue, so a new entry in ArtNames.BarColours needs a case
    /// here as well.
    /// </summary>
    private static SKColor ColourOf(string name) => name switch
    {
        "Green" => ArtPalette.Green,
        "Red" => ArtPalette.Red,
        "Yellow" => ArtPalette.Yellow,
        _ => ArtPalette.Blue,
    };

    public static void Register(ArtAtlas atlas)
    {
        atlas.Register(ArtNames.BarBack, 120, 44, (canvas, b) =>
        {
            // The trough is 38 high inside its inset, so a radius of 19 makes its ends full half
            // circles.
            using var path = ArtShapes.RoundRect(SKRect.Inflate(b, -3f, -3f), 19f);
            using (var fill = ArtBrush.VerticalGradient(b, ArtColour.Darken(ArtPalette.Navy, 0.3f), ArtPalette.Navy))
                canvas.DrawPath(path, fill);
            ArtBrush.Outline(canvas, path, ArtStyle.OutlineSmall);
        }, border: BarBorder);
        foreach (var name in ArtNames.BarColours)
        {
            var colour = ColourOf(name);
            atlas.Register(ArtNames.BarFill(name), 120, 44, (canvas, b) => DrawFill(canvas, b, colour), border: BarBorder);
        }
        atlas.Register(ArtNames.BarHp, 256, 32, DrawHpGradient, border: new Vector4(16, 0, 16, 0));
        foreach (var name in ArtNames.RibbonColours)
        {
            var colour = name switch { "Red" => ArtPalette.Red, "Blue" => ArtPalette.Blue, _ => ArtPalette.Gold };
            // The 120 pixel ends keep the ribbon's tails from stretching; only the 240 in the
            // middle grows.
            ArtRegistration.Shadowed(atlas, ArtNames.Ribbon(name), 480, 140, (canvas, inner) => DrawRibbon(canvas, inner, colour), border: new Vector4(120, 0, 120, 0));
        }
        ArtRegistration.Shadowed(atlas, ArtNames.TabSelected, 200, 160, (canvas, inner) => DrawTab(canvas, inner, ArtPalette.Orange), border: new Vector4(44, 40, 44, 44));
        ArtRegistration.Shadowed(atlas, ArtNames.TabUnselected, 200, 160, (canvas, inner) => DrawTab(canvas, inner, ArtPalette.Navy), border: new Vector4(44, 40, 44, 44));
    }

    private static void DrawFill(SKCanvas canvas, SKRect bounds, SKColor colour)
    {
        // The trough is inset by 3 on the same canvas size, so a fill laid over it sits 3 pixels
        // inside its edge all round.
        var rect = SKRect.Inflate(bounds, -6f, -6f);
        using var path = ArtShapes.RoundRect(rect, 14f);
        ArtBrush.Body(canvas, path, colour, rim: 0.18f, gloss: 0.6f);
    }

    private static void DrawHpGradient(SKCanvas canvas, SKRect bounds)
    {
        var rect = SKRect.Inflate(bounds, -2f, -2f);
        using var path = ArtShapes.RoundRect(rect, 12f);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0),
                       [ArtPalette.Red, ArtPalette.Orange, ArtPalette.Yellow, ArtPalette.Green], [0f, 0.3f, 0.6f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(path, fill);
        }
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            ArtBrush.Gloss(canvas, rect, 0.55f);
            // Two transparent stops come first so that the shade gathers towards the lower edge
            // instead of dimming the whole bar.
            using var shade = ArtBrush.VerticalGradient(rect, SKColors.Transparent, SKColors.Transparent, ArtColour.Alpha(ArtPalette.Outline, 0.3f));
            canvas.DrawRect(rect, shade);
        }
    }

    private static void DrawRibbon(SKCanvas canvas, SKRect inner, SKColor colour)
    {
        var dark = ArtColour.Darken(colour, 0.3f);
        using (var left = ArtShapes.RibbonTail(inner, left: true))
            ArtBrush.Sticker(canvas, left, dark, ArtStyle.Outline, rim: 0f, gloss: 0f);
        using (var right = ArtShapes.RibbonTail(inner, left: false))
            ArtBrush.Sticker(canvas, right, dark, ArtStyle.Outline, rim: 0f, gloss: 0f);
        // The band is drawn last so that it lies over the darker tails and they seem to fold
        // behind it.
        using var band = ArtShapes.RibbonBand(inner);
        ArtBrush.Sticker(canvas, band, colour, ArtStyle.Outline, rim: 0.1f, gloss: 0.45f);
    }

    private static void DrawTab(SKCanvas canvas, SKRect inner, SKColor colour)
    {
        // The shape extends 30 below the inner area and is clipped there, which removes the bottom
        // outline and nearly all of the 32 radius corners, so the tab ends in a flat, open edge.
        // The clip leaves 10 pixels on the right for the side outline.
        using var path = ArtShapes.RoundRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom + 30f), 32f);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRect(new SKRect(0, 0, inner.Right + 10f, inner.Bottom));
            ArtBrush.Sticker(canvas, path, colour, ArtStyle.Outline, rim: 0.05f, gloss: 0.4f);
        }
    }
}
