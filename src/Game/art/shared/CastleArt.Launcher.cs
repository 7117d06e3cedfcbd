/*
 * Draws the two launcher pictures that Register adds to the atlas: a round base and a barrel with
 * its muzzle at the bottom of the box. Both are built by painting over earlier layers, so the
 * order of the calls decides what stays visible.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;

namespace Volkara.Game.Art.Shared;

internal static partial class CastleArt
{
    private static void DrawBase(SKCanvas canvas, SKRect r)
    {
        var centre = new SKPoint(r.MidX, r.MidY);
        // The smaller side sets the radius, so the base stays a circle inside a box that isn't
        // square.
        var radius = MathF.Min(r.Width, r.Height) / 2f;
        using (var outer = ArtShapes.Circle(centre, radius))
            ArtBrush.Sticker(canvas, outer, ArtPalette.Steel, ArtStyle.Outline, rim: 0.08f, gloss: 0.3f);
        using (var ring = ArtShapes.Circle(centre, radius * 0.72f))
            ArtBrush.Sticker(canvas, ring, ArtPalette.Gold, ArtStyle.Outline, rim: 0.08f, gloss: 0.45f);
        using (var hub = ArtShapes.Circle(centre, radius * 0.44f))
            ArtBrush.Sticker(canvas, hub, ArtPalette.Blue, ArtStyle.Outline, rim: 0.1f, gloss: 0.5f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            // Puts the studs on the middle line of the steel ring, since 0.86 is halfway between
            // the gold disc's edge at 0.72 and the rim at 1.
            ArtBrush.Sphere(canvas, new SKPoint(centre.X + MathF.Cos(a) * radius * 0.86f, centre.Y + MathF.Sin(a) * radius * 0.86f), radius * 0.06f, ArtPalette.Stone, 2.5f);
        }
    }

    private static void DrawBarrel(SKCanvas canvas, SKRect r)
    {
        using (var barrel = ArtShapes.Rounded(ArtShapes.Polygon(r, (0.14f, 0f), (0.86f, 0f), (0.76f, 0.86f), (0.24f, 0.86f)), 10f))
        {
            // The lightest stop lies at 0.3, left of the middle, and the right edge is darkened
            // most, which makes the flat shape read as a cylinder.
            using var shade = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                    [ArtColour.Darken(ArtPalette.Navy, 0.1f), ArtColour.Lighten(ArtPalette.Navy, 0.45f), ArtPalette.Navy, ArtColour.Darken(ArtPalette.Navy, 0.3f)],
                    [0f, 0.3f, 0.6f, 1f], SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(barrel, shade);
            ArtBrush.Outline(canvas, barrel, ArtStyle.Outline);
        }
        foreach (var y in new[] { 0.22f, 0.5f })
        {
            // The bands keep their width while the barrel narrows: at y = 0.5 the barrel's left
            // side is near 0.198, so a band starting at 0.12 overhangs it.
            using var band = ArtShapes.RoundRect(Box(r, 0.12f, y, 0.76f, 0.08f), 4f);
            ArtBrush.Sticker(canvas, band, ArtPalette.Gold, ArtStyle.OutlineSmall, rim: 0.2f, gloss: 0.3f);
        }
        var muzzle = Box(r, 0.08f, 0.8f, 0.84f, 0.2f);
        using (var lip = ArtShapes.RoundRect(muzzle, 10f))
            ArtBrush.Sticker(canvas, lip, ArtPalette.Gold, ArtStyle.Outline, rim: 0.15f, gloss: 0.35f);
        using var bore = ArtBrush.Fill(ArtPalette.Outline);
        canvas.DrawOval(SKRect.Create(muzzle.MidX - muzzle.Width * 0.3f, muzzle.MidY - muzzle.Height * 0.1f, muzzle.Width * 0.6f, muzzle.Height * 0.45f), bore);
    }
}
