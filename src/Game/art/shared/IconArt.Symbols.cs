/*
 * Draws the symbol icons: lock, single sword, crossed swords, bouncing ball, shop and helmet.
 * RegisterSymbols pairs each atlas name with a callback, and the two sword icons share DrawSword
 * with different angles. Each drawing places its parts as shares of a centred square and paints
 * them from back to front, often letting a later part hide the open or flat end of an earlier one.
 * Y grows downwards, so arcs with a positive sweep run clockwise.
 */
using SkiaSharp;
using Volkara.Game.Art.Style;
using Volkara.Platform.Rendering.Art;

namespace Volkara.Game.Art.Shared;

internal static partial class IconArt
{
    /// <summary>
    /// Pale steel tone of the blade, shared by the single and the crossed swords.
    /// </summary>
    private static readonly SKColor Blade = new(0xE4, 0xEC, 0xF8);

    private static void RegisterSymbols(ArtAtlas atlas)
    {
        Icon(atlas, ArtNames.IconLock, DrawLock);
        Icon(atlas, ArtNames.IconSword, (canvas, inner) => DrawSword(canvas, Square(inner), 45f));
        Icon(atlas, ArtNames.IconBattle, (canvas, inner) =>
        {
            // Both swords turn about the same centre, and the second lies on top. DrawSword undoes
            // its own rotation; if it did not, the second turn would cancel the first and leave
            // that sword upright.
            DrawSword(canvas, Square(inner), 45f);
            DrawSword(canvas, Square(inner), -45f);
        });
        Icon(atlas, ArtNames.IconBounce, (canvas, inner) =>
        {
            var r = Square(inner);
            using var trail = new SKPath();
            trail.MoveTo(r.Left + 4f, r.Top + r.Height * 0.2f);
            // The control point lies 5% below the square, pulling the trail into a dip before it
            // ends at half the width and 80% of the height, short of the ball.
            trail.QuadTo(r.Left + r.Width * 0.3f, r.Bottom + r.Height * 0.05f, r.Left + r.Width * 0.5f, r.Bottom - r.Height * 0.2f);
            using (var dash = ArtBrush.Stroke(SKColors.White, 6f))
            {
                // Dashes of 8 px with 8 px gaps; the effect must be on the paint before the path
                // is drawn.
                dash.PathEffect = SKPathEffect.CreateDash([8f, 8f], 0f);
                canvas.DrawPath(trail, dash);
            }
            ArtBrush.Sphere(canvas, new SKPoint(r.Left + r.Width * 0.68f, r.Top + r.Height * 0.38f), r.Width * 0.28f, ArtPalette.Blue, ArtStyle.OutlineSmall);
        });
        Icon(atlas, ArtNames.IconShop, DrawShop);
        Icon(atlas, ArtNames.IconHeroes, DrawHelmet);
    }

    private static void DrawLock(SKCanvas canvas, SKRect inner)
    {
        // The shackle is painted first because its legs run down to 50% of the height while the
        // body starts at 42%, which hides their open ends.
        var r = Square(inner);
        using (var shackle = new SKPath())
        {
            var w = r.Width * 0.56f;
            shackle.MoveTo(r.MidX - w / 2f, r.Top + r.Height * 0.5f);
            shackle.LineTo(r.MidX - w / 2f, r.Top + w / 2f + 2f);
            // The box is as wide as the gap between the legs, and its middle is where the left leg
            // stopped. Starting at 180 degrees and sweeping 180 goes over the top to the right
            // leg, and passing false continues the same contour instead of starting a new one.
            shackle.ArcTo(SKRect.Create(r.MidX - w / 2f, r.Top + 2f, w, w), 180f, 180f, false);
            shackle.LineTo(r.MidX + w / 2f, r.Top + r.Height * 0.5f);
            ArtBrush.OutlinedStroke(canvas, shackle, r.Width * 0.13f, ArtPalette.Steel, ArtStyle.OutlineSmall);
        }
        var body = new SKRect(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.42f, r.Right - r.Width * 0.1f, r.Bottom);
        using (var bodyPath = ArtShapes.RoundRect(body, 12f))
            ArtBrush.Sticker(canvas, bodyPath, ArtPalette.Gold, ArtStyle.OutlineSmall, rim: 0.14f, gloss: 0.45f);
        // The keyhole is a disc joined with a 7 px slot. The slot starts 1 px below the disc's
        // centre, so the two overlap and merge into one shape.
        using var hole = ArtShapes.Union(
            ArtShapes.Circle(new SKPoint(body.MidX, body.MidY - 3f), body.Height * 0.15f),
            ArtShapes.RoundRect(SKRect.Create(body.MidX - 3.5f, body.MidY - 2f, 7f, body.Height * 0.3f), 3f));
        using var dark = ArtBrush.Fill(ArtPalette.Outline);
        canvas.DrawPath(hole, dark);
    }

    /// <summary>
    /// Draws the sword upright, point up, in a canvas turned about the square's centre; a positive
    /// angle leans the point to the right. The pommel reaches about 9% below the square before
    /// turning, which fits at 45 degrees because the sword then lies along the diagonal.
    /// </summary>
    private static void DrawSword(SKCanvas canvas, SKRect r, float degrees)
    {
        // Restores the canvas on leaving the method, so the rotation does not reach later drawing.
        using var turn = new SKAutoCanvasRestore(canvas);
        canvas.RotateDegrees(degrees, r.MidX, r.MidY);
        var w = r.Width * 0.22f;
        // Corner shares are relative to the blade's own box: the point is at the top middle and
        // the shoulders 16% down. The blade ends at 70% of the square and the guard starts at 66%,
        // so the guard covers its flat end.
        using (var blade = ArtShapes.Polygon(SKRect.Create(r.MidX - w / 2f, r.Top - r.Height * 0.02f, w, r.Height * 0.72f), (0.5f, 0f), (1f, 0.16f), (1f, 1f), (0f, 1f), (0f, 0.16f)))
            ArtBrush.Sticker(canvas, blade, Blade, ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
        using (var guard = ArtShapes.RoundRect(SKRect.Create(r.MidX - r.Width * 0.26f, r.Top + r.Height * 0.66f, r.Width * 0.52f, r.Height * 0.1f), 5f))
            ArtBrush.Sticker(canvas, guard, ArtPalette.Gold, ArtStyle.OutlineSmall, rim: 0.2f, gloss: 0.3f);
        using (var grip = ArtShapes.RoundRect(SKRect.Create(r.MidX - w * 0.4f, r.Top + r.Height * 0.76f, w * 0.8f, r.Height * 0.18f), 3f))
            ArtBrush.Sticker(canvas, grip, ArtPalette.Wood, ArtStyle.OutlineSmall, rim: 0f, gloss: 0f);
        ArtBrush.Sphere(canvas, new SKPoint(r.MidX, r.Top + r.Height * 0.97f), w * 0.55f, ArtPalette.Gold, 3f);
    }

    private static void DrawShop(SKCanvas canvas, SKRect inner)
    {
        var r = Square(inner);
        var booth = new SKRect(r.Left + r.Width * 0.08f, r.Top + r.Height * 0.4f, r.Right - r.Width * 0.08f, r.Bottom);
        using (var boothPath = ArtShapes.RoundRect(booth, 6f))
            ArtBrush.Sticker(canvas, boothPath, ArtPalette.Cream, ArtStyle.OutlineSmall, rim: 0.08f, gloss: 0f);
        // Starting 34% down and taking 66% of the height, the door ends level with the booth's
        // bottom.
        using (var door = ArtShapes.RoundRect(SKRect.Create(booth.MidX - booth.Width * 0.16f, booth.Top + booth.Height * 0.34f, booth.Width * 0.32f, booth.Height * 0.66f), 5f))
            ArtBrush.Sticker(canvas, door, ArtPalette.Wood, 3f, rim: 0f, gloss: 0f);
        // Overhangs the booth by 8% on each side and covers its top tenth of the square, so it is
        // painted after the booth.
        var awning = new SKRect(r.Left, r.Top + r.Height * 0.12f, r.Right, r.Top + r.Height * 0.5f);
        const int stripes = 4;
        var stripe = awning.Width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            // One strip of cloth, 15% narrower at each top corner. Its right side drops to half a
            // stripe above the awning's bottom, the height of the arc's centre; the arc then runs
            // from right to left through the lowest point, and Close draws the left side. Strips
            // alternate red, white, red, white.
            using var scallop = new SKPath();
            scallop.MoveTo(awning.Left + i * stripe + stripe * 0.15f, awning.Top);
            scallop.LineTo(awning.Left + (i + 1) * stripe - stripe * 0.15f, awning.Top);
            scallop.LineTo(awning.Left + (i + 1) * stripe, awning.Bottom - stripe / 2f);
            scallop.ArcTo(SKRect.Create(awning.Left + i * stripe, awning.Bottom - stripe, stripe, stripe), 0f, 180f, false);
            scallop.Close();
            ArtBrush.Sticker(canvas, scallop, i % 2 == 0 ? ArtPalette.Red : SKColors.White, 3.5f, rim: 0.06f, gloss: 0.3f);
        }
    }

    private static void DrawHelmet(SKCanvas canvas, SKRect inner)
    {
        var r = Square(inner);
        // Painted before the dome, which starts at 20% of the height and hides the plume's lower
        // end at 38%.
        using (var plume = ArtShapes.Flame(SKRect.Create(r.MidX - r.Width * 0.18f, r.Top - r.Height * 0.02f, r.Width * 0.36f, r.Height * 0.4f)))
            ArtBrush.Sticker(canvas, plume, ArtPalette.Red, ArtStyle.OutlineSmall, rim: 0.08f, gloss: 0.3f);
        var dome = new SKRect(r.Left + r.Width * 0.08f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.08f, r.Bottom);
        using (var helmet = new SKPath())
        {
            helmet.MoveTo(dome.Left, dome.Bottom);
            helmet.LineTo(dome.Left, dome.MidY);
            // The oval fills the whole dome box, but only its upper half is drawn, from the left
            // side at mid-height over to the right. Straight sides then run down to the bottom.
            helmet.ArcTo(SKRect.Create(dome.Left, dome.Top, dome.Width, dome.Height), 180f, 180f, false);
            helmet.LineTo(dome.Right, dome.Bottom);
            helmet.Close();
            using var rounded = ArtShapes.Rounded(helmet, 8f);
            ArtBrush.Sticker(canvas, rounded, ArtPalette.Blue, ArtStyle.OutlineSmall, rim: 0.1f, gloss: 0.5f);
        }
        // Centred, with 18% of the dome's width left on each side, and starting just below the
        // dome's middle.
        using var visor = ArtShapes.RoundRect(SKRect.Create(dome.Left + dome.Width * 0.18f, dome.MidY + dome.Height * 0.04f, dome.Width * 0.64f, dome.Height * 0.16f), 6f);
        using var dark = ArtBrush.Fill(ArtPalette.Outline);
        canvas.DrawPath(visor, dark);
        using var band = ArtShapes.RoundRect(SKRect.Create(dome.MidX - 5f, dome.Top + 2f, 10f, dome.Height * 0.5f), 4f);
        ArtBrush.Sticker(canvas, band, ArtPalette.Gold, 3f, rim: 0f, gloss: 0f);
    }
}
