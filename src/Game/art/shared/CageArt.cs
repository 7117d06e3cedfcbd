/*
 * Draws the same cage twice for the atlas, changing only the metal and gem colours. DrawCage
 * paints from back to front, and CageOutline gives it the shape for both the faint fill and the
 * edge. The curve meets the straight sides at 0.45 of the dome's height, and the bars' bend, the
 * upper band and the jewel use the same value, so these must change together.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

/// <summary>The bird-cage a freed ball pops out of, in steel and in gold (the bonus cage), open between its bars.</summary>
internal static class CageArt
{
    public static void Register(ArtAtlas atlas)
    {
        ArtRegistration.Shadowed(atlas, ArtNames.CageNormal, 160, 180, (canvas, r) => DrawCage(canvas, r, ArtPalette.Steel, ArtPalette.Blue));
        ArtRegistration.Shadowed(atlas, ArtNames.CageGold, 160, 180, (canvas, r) => DrawCage(canvas, r, ArtPalette.Gold, ArtPalette.Red));
    }

    private static void DrawCage(SKCanvas canvas, SKRect r, SKColor metal, SKColor gem)
    {
        var dome = new SKRect(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.14f, r.Right - r.Width * 0.1f, r.Bottom - r.Height * 0.12f);
        using (var back = ArtBrush.Fill(ArtColour.Alpha(SKColors.White, 0.18f)))
        using (var inside = CageOutline(dome))
            canvas.DrawPath(inside, back);
        const int bars = 4;
        for (var i = 0; i < bars; i++)
        {
            var t = (i + 0.5f) / bars;
            var x = dome.Left + dome.Width * t;
            // Moves the curve's control point away from the middle, by about 0.13 of the dome's
            // width for the outermost bars (t = 0.125 and 0.875), so they bow outwards; the sign
            // of t - 0.5 picks the side.
            var bulge = (t - 0.5f) * dome.Width * 0.35f;
            using var bar = new SKPath();
            bar.MoveTo(dome.MidX + (x - dome.MidX) * 0.2f, dome.Top + 4f);
            bar.QuadTo(x + bulge, dome.Top + dome.Height * 0.2f, x, dome.Top + dome.Height * 0.45f);
            bar.LineTo(x, dome.Bottom);
            ArtBrush.OutlinedStroke(canvas, bar, 7f, metal, 3f);
        }
        using (var edge = CageOutline(dome))
            ArtBrush.OutlinedStroke(canvas, edge, 8f, metal, 3.5f);
        using (var ring = new SKPath())
        {
            ring.AddCircle(dome.MidX, r.Top + r.Height * 0.08f, r.Width * 0.08f);
            ArtBrush.OutlinedStroke(canvas, ring, 7f, metal, 3.5f);
        }
        foreach (var y in new[] { dome.Top + dome.Height * 0.45f, dome.Bottom })
        {
            using var band = ArtShapes.RoundRect(SKRect.Create(dome.Left - 8f, y - 9f, dome.Width + 16f, 18f), 8f);
            ArtBrush.Sticker(canvas, band, metal, ArtStyle.OutlineSmall, rim: 0.2f, gloss: 0.4f);
        }
        using var jewel = ArtShapes.Gem(SKRect.Create(dome.MidX - 11f, dome.Top + dome.Height * 0.45f - 10f, 22f, 20f));
        ArtBrush.Sticker(canvas, jewel, gem, 3f, rim: 0f, gloss: 0.5f);
    }

    /// <summary>
    /// Leaves the path open at the bottom: a fill closes it implicitly, while a stroke draws no
    /// bottom edge, and the lower band covers that gap. The caller disposes the path.
    /// </summary>
    private static SKPath CageOutline(SKRect dome)
    {
        var path = new SKPath();
        path.MoveTo(dome.Left, dome.Bottom);
        path.LineTo(dome.Left, dome.Top + dome.Height * 0.45f);
        // Both control points lie at dome.Top, yet the curve rises only three quarters of the way
        // to them, so it peaks 0.1125 of the dome's height below its top.
        path.CubicTo(dome.Left, dome.Top, dome.Right, dome.Top, dome.Right, dome.Top + dome.Height * 0.45f);
        path.LineTo(dome.Right, dome.Bottom);
        return path;
    }
}
