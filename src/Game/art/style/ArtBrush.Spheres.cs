using SkiaSharp;

namespace Volkara.Game.Art.Style;

public static partial class ArtBrush
{
    /// <summary>A glossy ball: lit from the top left, darker at the rim, a bright highlight and a specular dot.</summary>
    public static void Sphere(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float outline)
    {
        using (var body = RadialGradient(
                   new SKPoint(centre.X - radius * 0.3f, centre.Y - radius * 0.35f),
                   radius * 1.45f,
                   [ArtColour.Lighten(colour, 0.55f), colour, ArtColour.Darken(colour, 0.35f)],
                   [0f, 0.5f, 1f]))
        {
            canvas.DrawCircle(centre, radius, body);
        }
        SphereShine(canvas, centre, radius);
        if (outline > 0)
        {
            using var stroke = Stroke(ArtPalette.Outline, outline);
            canvas.DrawCircle(centre, radius, stroke);
        }
    }

    /// <summary>The highlight of a sphere alone, to lay over any round body.</summary>
    public static void SphereShine(SKCanvas canvas, SKPoint centre, float radius)
    {
        var shine = new SKRect(centre.X - radius * 0.62f, centre.Y - radius * 0.78f, centre.X + radius * 0.3f, centre.Y - radius * 0.18f);
        using (var paint = VerticalGradient(shine, ArtColour.Alpha(ArtPalette.White, 0.75f), ArtColour.Alpha(ArtPalette.White, 0.05f)))
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.RotateDegrees(-20, shine.MidX, shine.MidY);
            canvas.DrawOval(shine, paint);
        }
        using var dot = Fill(ArtColour.Alpha(ArtPalette.White, 0.9f));
        canvas.DrawCircle(centre.X + radius * 0.42f, centre.Y - radius * 0.42f, radius * 0.09f, dot);
    }

    /// <summary>A soft round glow fading from <paramref name="colour"/> at the centre to nothing at <paramref name="radius"/>.</summary>
    public static void GlowDisc(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float core = 0.15f)
    {
        using var paint = RadialGradient(centre, radius,
            [colour, colour, ArtColour.Alpha(colour, colour.Alpha / 255f * 0.35f), colour.WithAlpha(0)],
            [0f, core, 0.5f, 1f]);
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas canvas, SKPoint centre, float radius, SKColor colour)
    {
        using var path = ArtShapes.Star(centre, radius, radius * 0.22f, 4);
        using var paint = Fill(colour);
        canvas.DrawPath(path, paint);
    }
}
