/*
 * Draws the reward icons (full star, empty star, crown and chest) and registers each under its
 * atlas name. RegisterRewards is called from Register and hands Icon one drawing callback per
 * picture; the chest is long enough to have its own method. Callbacks fit their shapes into a
 * centred square and paint from back to front, so the order of the calls decides what covers what.
 * Most sizes are shares of that square, while corner radii and small trims are fixed pixels.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

internal static partial class IconArt
{
    /// <summary>Where the crown's three tips stand, from left to right, as shares of its width.</summary>
    private static readonly float[] CrownPoints = [0f, 0.5f, 1f];

    private static void RegisterRewards(ArtAtlas atlas)
    {
        Icon(atlas, ArtNames.IconStar, (canvas, inner) =>
        {
            // The square is 5% larger than the drawing area, and the star's centre sits 4% below
            // its middle. With an outer radius of 52%, the upper reach is 48% of the square above
            // the middle, about the area's top edge.
            var r = Square(inner, 1.05f);
            using var star = ArtShapes.Rounded(ArtShapes.Star(new SKPoint(r.MidX, r.MidY + r.Height * 0.04f), r.Width * 0.52f, r.Width * 0.25f), 5f);
            ArtBrush.Sticker(canvas, star, ArtPalette.Yellow, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.5f);
        });
        Icon(atlas, ArtNames.IconStarEmpty, (canvas, inner) =>
        {
            // Same square, centre and radii as the full star, so the two pictures line up when one
            // replaces the other. Change both together.
            var r = Square(inner, 1.05f);
            using var star = ArtShapes.Rounded(ArtShapes.Star(new SKPoint(r.MidX, r.MidY + r.Height * 0.04f), r.Width * 0.52f, r.Width * 0.25f), 5f);
            using (var fill = ArtBrush.Fill(ArtColour.Alpha(ArtPalette.Outline, 0.45f)))
                canvas.DrawPath(star, fill);
            ArtBrush.Outline(canvas, star, ArtStyle.OutlineSmall);
        });
        Icon(atlas, ArtNames.IconCrown, (canvas, inner) =>
        {
            var r = Square(inner);
            // Leaves 16% free above the crown and 8% below; the jewels and tip balls are placed as
            // shares of this rectangle.
            var crownRect = new SKRect(r.Left, r.Top + r.Height * 0.16f, r.Right, r.Bottom - r.Height * 0.08f);
            using var crown = ArtShapes.Crown(crownRect);
            ArtBrush.Sticker(canvas, crown, ArtPalette.Gold, ArtStyle.OutlineSmall, rim: 0.14f, gloss: 0.45f);
            foreach (var (x, colour) in new[] { (0.3f, ArtPalette.Red), (0.5f, ArtPalette.Blue), (0.7f, ArtPalette.Green) })
                ArtBrush.Sphere(canvas, new SKPoint(crownRect.Left + crownRect.Width * x, crownRect.Top + crownRect.Height * 0.74f), r.Width * 0.07f, colour, 2.5f);
            // Tips at 0, 0.5 and 1 land at 4%, 50% and 96% of the width, which pulls the outer
            // balls in from the edges. The middle ball sits at the very top and the others 20%
            // lower; the exact comparison works because 0.5 is the literal in CrownPoints.
            foreach (var x in CrownPoints)
                ArtBrush.Sphere(canvas, new SKPoint(crownRect.Left + crownRect.Width * (0.04f + x * 0.92f), crownRect.Top + (x == 0.5f ? 0f : crownRect.Height * 0.2f)), r.Width * 0.065f, ArtPalette.Yellow, 2.5f);
        });
        Icon(atlas, ArtNames.IconChest, DrawChest);
    }

    private static void DrawChest(SKCanvas canvas, SKRect inner)
    {
        var r = Square(inner);
        var body = new SKRect(r.Left + 2f, r.Top + r.Height * 0.42f, r.Right - 2f, r.Bottom);
        // The lid ends at 50% of the height and the body starts at 42%, so the body, painted
        // later, hides the lid's lower edge.
        var lid = new SKRect(r.Left + 2f, r.Top + r.Height * 0.1f, r.Right - 2f, r.Top + r.Height * 0.5f);
        using (var lidPath = new SKPath())
        {
            lidPath.MoveTo(lid.Left, lid.Bottom);
            lidPath.LineTo(lid.Left, lid.Top + lid.Height * 0.5f);
            // The control points lie 12% above the lid's rectangle, but the curve peaks at 0.25 ×
            // 0.5 − 0.75 × 0.12 = 3.5% below its top, so it stays inside.
            lidPath.CubicTo(lid.Left, lid.Top - lid.Height * 0.12f, lid.Right, lid.Top - lid.Height * 0.12f, lid.Right, lid.Top + lid.Height * 0.5f);
            lidPath.LineTo(lid.Right, lid.Bottom);
            lidPath.Close();
            ArtBrush.Sticker(canvas, lidPath, ArtPalette.Wood, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.35f);
        }
        using (var bodyPath = ArtShapes.RoundRect(body, 6f))
            ArtBrush.Sticker(canvas, bodyPath, ArtColour.Darken(ArtPalette.Wood, 0.08f), ArtStyle.OutlineSmall, rim: 0.12f, gloss: 0f);
        foreach (var x in new[] { 0.2f, 0.8f })
        {
            // The height is worked out so that each band ends exactly at the body's bottom,
            // crossing both lid and body.
            using var band = ArtShapes.RoundRect(SKRect.Create(r.Left + r.Width * x - 6f, lid.Top + 4f, 12f, body.Bottom - lid.Top - 4f), 3f);
            ArtBrush.Sticker(canvas, band, ArtPalette.Gold, 2.5f, rim: 0f, gloss: 0f);
        }
        // Starts 8 px above the body's top and ends 16 px below it, so it bridges the lid's seam;
        // it goes last to lie over both.
        using var clasp = ArtShapes.RoundRect(SKRect.Create(r.MidX - 10f, body.Top - 8f, 20f, 24f), 5f);
        ArtBrush.Sticker(canvas, clasp, ArtPalette.Gold, 3f, rim: 0.15f, gloss: 0.4f);
    }
}
