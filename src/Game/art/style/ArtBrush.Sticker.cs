using SkiaSharp;

namespace Volkara.Game.Art.Style;

public static partial class ArtBrush
{
    /// <summary>
    /// The style's body for any shape: a top-lit gradient, a darker rim along the bottom contour (the
    /// depth of <paramref name="rim"/> × height), a glossy band across the top and the outline.
    /// </summary>
    public static void Sticker(SKCanvas canvas, SKPath path, SKColor colour, float outline, float rim = 0.1f, float gloss = 0.5f)
    {
        Body(canvas, path, colour, rim, gloss);
        Outline(canvas, path, outline);
    }

    /// <summary>The sticker's fill without its outline, for shapes whose outline is drawn once around a group.</summary>
    public static void Body(SKCanvas canvas, SKPath path, SKColor colour, float rim = 0.1f, float gloss = 0.5f)
    {
        var bounds = path.Bounds;
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            if (rim > 0)
            {
                using var dark = Fill(ArtColour.Darken(colour, 0.3f));
                canvas.DrawPath(path, dark);
            }
            using var lifted = new SKPath(path);
            lifted.Offset(0, -bounds.Height * rim);
            using var body = VerticalGradient(bounds, ArtColour.Lighten(colour, 0.28f), colour, ArtColour.Darken(colour, 0.08f));
            canvas.DrawPath(lifted, body);
            if (gloss > 0)
                Gloss(canvas, bounds, gloss);
        }
    }

    /// <summary>A soft white pill across the top of <paramref name="bounds"/>; clip to the shape first.</summary>
    public static void Gloss(SKCanvas canvas, SKRect bounds, float strength)
    {
        var band = new SKRect(
            bounds.Left + bounds.Width * 0.13f,
            bounds.Top + bounds.Height * 0.07f,
            bounds.Right - bounds.Width * 0.13f,
            bounds.Top + bounds.Height * 0.42f);
        using var paint = VerticalGradient(band, ArtColour.Alpha(ArtPalette.White, strength), ArtColour.Alpha(ArtPalette.White, strength * 0.08f));
        var radius = MathF.Min(band.Height, band.Width) * 0.5f;
        canvas.DrawRoundRect(band, radius, radius, paint);
    }
}
