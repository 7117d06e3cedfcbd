/*
 * Registers the small marks that sit on other elements: two badges, a notification dot and two
 * soft glows. The badges and the dot go through ArtRegistration.Shadowed and draw a coloured disc
 * inside the inner rectangle they are given, and the badges then add a white mark. The glows are
 * registered directly on the atlas and fill their whole rectangle, with half its width as the
 * radius.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

internal static partial class IconArt
{
    private const int BadgeSize = 64;

    private static void RegisterBadges(ArtAtlas atlas)
    {
        ArtRegistration.Shadowed(atlas, ArtNames.BadgeExclamation, BadgeSize, BadgeSize, (canvas, inner) =>
        {
            var r = Square(inner);
            using (var disc = ArtShapes.Circle(new SKPoint(r.MidX, r.MidY), r.Width / 2f))
                ArtBrush.Sticker(canvas, disc, ArtPalette.Red, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.5f);
            // The bar covers 0.16 to 0.6 of the height and the dot 0.66 to 0.86, leaving a gap of
            // 0.06. Joining them gives one path to fill.
            using var mark = ArtShapes.Union(
                ArtShapes.RoundRect(SKRect.Create(r.MidX - r.Width * 0.09f, r.Top + r.Height * 0.16f, r.Width * 0.18f, r.Height * 0.44f), r.Width * 0.08f),
                ArtShapes.Circle(new SKPoint(r.MidX, r.Top + r.Height * 0.76f), r.Width * 0.1f));
            using var white = ArtBrush.Fill(SKColors.White);
            canvas.DrawPath(mark, white);
        });
        ArtRegistration.Shadowed(atlas, ArtNames.BadgeUpArrow, BadgeSize, BadgeSize, (canvas, inner) =>
        {
            var r = Square(inner);
            using (var disc = ArtShapes.Circle(new SKPoint(r.MidX, r.MidY), r.Width / 2f))
                ArtBrush.Sticker(canvas, disc, ArtPalette.Green, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.5f);
            var arrowBox = Square(r, 0.62f);
            // Turning the arrow about the middle of its own box keeps it centred on the disc.
            using var arrow = ArtShapes.Rotated(ArtShapes.Arrow(arrowBox), -90f, arrowBox.MidX, arrowBox.MidY);
            using var white = ArtBrush.Fill(SKColors.White);
            canvas.DrawPath(arrow, white);
        });
        atlas.Register(ArtNames.BadgeFocus, 96, 96, (canvas, b) =>
            ArtBrush.GlowDisc(canvas, new SKPoint(b.MidX, b.MidY), b.Width / 2f, ArtColour.Alpha(SKColors.White, 0.9f), 0.35f));
        ArtRegistration.Shadowed(atlas, ArtNames.NotifyDot, 40, 40, (canvas, inner) =>
        {
            var r = Square(inner);
            using var disc = ArtShapes.Circle(new SKPoint(r.MidX, r.MidY), r.Width / 2f);
            // Uses a fixed 3 px outline instead of the badges' ArtStyle.OutlineSmall, as this
            // image is only 40 px wide.
            ArtBrush.Sticker(canvas, disc, ArtPalette.Red, 3f, rim: 0.1f, gloss: 0.55f);
        });
        atlas.Register(ArtNames.NotifyGlow, 64, 64, (canvas, b) =>
            ArtBrush.GlowDisc(canvas, new SKPoint(b.MidX, b.MidY), b.Width / 2f, ArtColour.Alpha(new SKColor(0xFF, 0x6A, 0x6A), 0.9f), 0.3f));
    }
}
