/*
 * Registers the icons for buttons and controls, such as arrows, close, pause, settings and info.
 * Each entry gives Icon a name and a delegate that fits its shape into a square taken from the
 * inner rectangle. Single-shape icons mostly end in Glyph, while coloured ones call
 * ArtBrush.Sticker with their own palette colour. The magnet and the advert take more steps and so
 * have methods of their own, passed as delegates in the same way.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

internal static partial class IconArt
{
    private static void RegisterControls(ArtAtlas atlas)
    {
        Icon(atlas, ArtNames.IconArrow, (canvas, inner) =>
        {
            using var arrow = ArtShapes.Arrow(Square(inner, 0.92f));
            Glyph(canvas, arrow);
        });
        Icon(atlas, ArtNames.IconBack, (canvas, inner) =>
        {
            var r = Square(inner, 0.9f);
            // The box runs from 0.2 to 0.8 of the width, so its middle coincides with r.MidX and
            // the half turn reverses the chevron without moving it.
            using var chevron = ArtShapes.Rotated(ArtShapes.Chevron(SKRect.Create(r.Left + r.Width * 0.2f, r.Top, r.Width * 0.6f, r.Height)), 180f, r.MidX, r.MidY);
            Glyph(canvas, chevron);
        });
        Icon(atlas, ArtNames.IconClose, (canvas, inner) =>
        {
            using var cross = ArtShapes.Cross(Square(inner, 0.98f), inner.Width * 0.26f);
            Glyph(canvas, cross);
        });
        Icon(atlas, ArtNames.IconAdd, (canvas, inner) =>
        {
            using var plus = ArtShapes.Plus(Square(inner, 0.86f), inner.Width * 0.28f);
            Glyph(canvas, plus);
        });
        Icon(atlas, ArtNames.IconCheck, (canvas, inner) =>
        {
            var r = Square(inner, 0.95f);
            using var tick = ArtShapes.Rounded(ArtShapes.Polygon(r, (0f, 0.52f), (0.18f, 0.34f), (0.38f, 0.56f), (0.82f, 0.08f), (1f, 0.26f), (0.38f, 0.92f)), 4f);
            ArtBrush.Sticker(canvas, tick, ArtPalette.Green, ArtStyle.OutlineSmall, rim: 0.08f, gloss: 0.35f);
        });
        Icon(atlas, ArtNames.IconSettings, (canvas, inner) =>
        {
            // Taking half the shorter side keeps the gear inside a rectangle that is not square.
            using var gear = ArtShapes.Gear(new SKPoint(inner.MidX, inner.MidY), MathF.Min(inner.Width, inner.Height) / 2f, 8);
            Glyph(canvas, gear);
        });
        Icon(atlas, ArtNames.IconPause, (canvas, inner) =>
        {
            var r = Square(inner, 0.86f);
            // The bars cover 0.12 to 0.4 and 0.6 to 0.88, which leaves equal margins and a gap of
            // 0.2. They are joined so that a single Glyph call draws both.
            using var left = ArtShapes.RoundRect(SKRect.Create(r.Left + r.Width * 0.12f, r.Top, r.Width * 0.28f, r.Height), r.Width * 0.08f);
            using var right = ArtShapes.RoundRect(SKRect.Create(r.Left + r.Width * 0.6f, r.Top, r.Width * 0.28f, r.Height), r.Width * 0.08f);
            using var bars = ArtShapes.Union(left, right);
            Glyph(canvas, bars);
        });
        Icon(atlas, ArtNames.IconSpeedUp, (canvas, inner) =>
        {
            var r = Square(inner, 0.95f);
            // The triangles overlap by a tenth of the width, the first ending at 0.55 and the
            // second starting at 0.45. The second is drawn later, so its edge lies over the first
            // one's tip.
            using var first = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(r.Left, r.Top + r.Height * 0.12f, r.Width * 0.55f, r.Height * 0.76f), (0f, 0f), (1f, 0.5f), (0f, 1f)), 4f);
            using var second = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(r.Left + r.Width * 0.45f, r.Top + r.Height * 0.12f, r.Width * 0.55f, r.Height * 0.76f), (0f, 0f), (1f, 0.5f), (0f, 1f)), 4f);
            ArtBrush.Sticker(canvas, first, ArtPalette.Yellow, ArtStyle.OutlineSmall, rim: 0.08f, gloss: 0.4f);
            ArtBrush.Sticker(canvas, second, ArtPalette.Yellow, ArtStyle.OutlineSmall, rim: 0.08f, gloss: 0.4f);
        });
        Icon(atlas, ArtNames.IconReorder, (canvas, inner) =>
        {
            var r = Square(inner, 0.96f);
            // Lays out an arrow on its side, as long as the square is high and half as wide as the
            // square, ready for a quarter turn. In a 100 px square with centreX 25 the box spans x
            // -25 to 75 and y 25 to 75; turned about (25, 50) it fills x 0 to 50 and y 0 to 100.
            // The pivot must be this same centre, or the arrow leaves its half.
            SKRect Lying(float centreX) => SKRect.Create(centreX - r.Height / 2f, r.MidY - r.Width * 0.25f, r.Height, r.Width * 0.5f);
            var leftX = r.Left + r.Width * 0.25f;
            var rightX = r.Left + r.Width * 0.75f;
            using var up = ArtShapes.Rotated(ArtShapes.Arrow(Lying(leftX)), -90f, leftX, r.MidY);
            using var down = ArtShapes.Rotated(ArtShapes.Arrow(Lying(rightX)), 90f, rightX, r.MidY);
            Glyph(canvas, up);
            Glyph(canvas, down);
        });
        Icon(atlas, ArtNames.IconCollect, DrawMagnet);
        Icon(atlas, ArtNames.IconAd, DrawAd);
        Icon(atlas, ArtNames.IconInfo, (canvas, inner) =>
        {
            var r = Square(inner);
            using (var disc = ArtShapes.Circle(new SKPoint(r.MidX, r.MidY), r.Width / 2f))
                ArtBrush.Sticker(canvas, disc, ArtPalette.Blue, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.45f);
            // The dot ends at 0.35 of the height and the bar starts at 0.42, so the two parts stay
            // apart.
            using var mark = ArtShapes.Union(
                ArtShapes.Circle(new SKPoint(r.MidX, r.Top + r.Height * 0.27f), r.Width * 0.08f),
                ArtShapes.RoundRect(SKRect.Create(r.MidX - r.Width * 0.075f, r.Top + r.Height * 0.42f, r.Width * 0.15f, r.Height * 0.38f), r.Width * 0.06f));
            using var white = ArtBrush.Fill(SKColors.White);
            canvas.DrawPath(mark, white);
        });
    }

    private static void DrawMagnet(SKCanvas canvas, SKRect inner)
    {
        var r = Square(inner, 0.96f);
        var thickness = r.Width * 0.26f;
        using var arc = new SKPath();
        // The path follows the middle of the magnet's band, so it is inset by half the thickness.
        // At 100 px the band is 26 px wide, the path runs from 13 to 87, and the stroke's outer
        // edge meets the square's sides.
        arc.MoveTo(r.Left + thickness / 2f, r.Top);
        arc.LineTo(r.Left + thickness / 2f, r.MidY);
        // The arc begins at the left, where the line above ended, and the negative sweep takes it
        // through the bottom to the right. A positive sweep would arch over the top instead.
        arc.ArcTo(SKRect.Create(r.Left + thickness / 2f, r.MidY - (r.Width - thickness) / 2f, r.Width - thickness, r.Width - thickness), 180f, -180f, false);
        arc.LineTo(r.Right - thickness / 2f, r.Top);
        // Butt caps end the arms level with r.Top, where the tips are placed.
        ArtBrush.OutlinedStroke(canvas, arc, thickness, ArtPalette.Red, ArtStyle.OutlineSmall, SKStrokeCap.Butt);
        // The tips are as wide as the band and are drawn after it, so they cover the top 0.22 of
        // each arm.
        foreach (var x in new[] { r.Left, r.Right - thickness })
        {
            using var tip = ArtShapes.RoundRect(SKRect.Create(x, r.Top, thickness, r.Height * 0.22f), 3f);
            ArtBrush.Sticker(canvas, tip, new SKColor(0xE6, 0xEC, 0xF6), ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0f);
        }
        // Starts at 0.3 of the height, below the tip, and stops at the middle, where the arm
        // begins to bend.
        using var shine = ArtBrush.Stroke(ArtColour.Alpha(SKColors.White, 0.5f), 4f);
        canvas.DrawLine(r.Left + thickness * 0.35f, r.Top + r.Height * 0.3f, r.Left + thickness * 0.35f, r.MidY, shine);
    }

    private static void DrawAd(SKCanvas canvas, SKRect inner)
    {
        var r = Square(inner);
        var screen = new SKRect(r.Left, r.Top + r.Height * 0.14f, r.Right, r.Bottom - r.Height * 0.08f);
        using (var body = ArtShapes.RoundRect(screen, 14f))
            ArtBrush.Sticker(canvas, body, ArtPalette.Orange, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.4f);
        // The box reaches 0.14 left and 0.2 right of the centre. A triangle's weight lies a third
        // of the way from its flat side, so this shift makes it look centred.
        using var play = ArtShapes.Rounded(ArtShapes.Polygon(SKRect.Create(screen.MidX - screen.Width * 0.14f, screen.MidY - screen.Height * 0.24f, screen.Width * 0.34f, screen.Height * 0.48f), (0f, 0f), (1f, 0.5f), (0f, 1f)), 3f);
        Glyph(canvas, play);
    }
}
